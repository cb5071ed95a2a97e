// The engine's namespaces, for every file of this project.
global using Coralline.Platform.Animation;
global using Coralline.Platform.Audio;
global using Coralline.Platform.Core;
global using Coralline.Platform.Device;
global using Coralline.Platform.Input;
global using Coralline.Platform.Physics;
global using Coralline.Platform.Rendering;
global using Coralline.Platform.Routines;
global using Coralline.Platform.Services;
global using Coralline.Platform.Services.Ads;
global using Coralline.Platform.Services.Net;
global using Coralline.Platform.Services.Review;
global using Coralline.Platform.Services.Rewards;
global using Coralline.Platform.Storage;
global using Coralline.Platform.Tweens;
global using Coralline.Platform.UI;
