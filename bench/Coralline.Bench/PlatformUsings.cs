// The engine's namespaces, for every file of this project.
global using Coralline.Platform.Core;
global using Coralline.Platform.Physics;
global using Coralline.Platform.Routines;
global using Coralline.Platform.Tweens;
