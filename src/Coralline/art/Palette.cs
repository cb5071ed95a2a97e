
namespace Coralline.Art;

/// <summary>The game's colours, in one place so every screen and model agrees.</summary>
public static class Palette
{
    public static readonly Color DeepWater = Color.FromHex("0B3D5C");
    public static readonly Color MidWater = Color.FromHex("1B6F8F");
    public static readonly Color SurfaceWater = Color.FromHex("7FD4E0");
    public static readonly Color Sand = Color.FromHex("E8D3A2");
    public static readonly Color CoralPink = Color.FromHex("FF7F6A");
    public static readonly Color CoralOrange = Color.FromHex("FFB347");
    public static readonly Color CoralPurple = Color.FromHex("B07CE8");
    public static readonly Color Kelp = Color.FromHex("3E8E5A");
    public static readonly Color Pearl = Color.FromHex("F4F1EA");
    public static readonly Color PearlSheen = Color.FromHex("F7D6E0");
    public static readonly Color Danger = Color.FromHex("F0506E");
    public static readonly Color Reward = Color.FromHex("FFD166");
    public static readonly Color Rock = Color.FromHex("7D7391");
    public static readonly Color RockDark = Color.FromHex("5E5674");
    public static readonly Color Skin = Color.FromHex("F2C6A5");
    public static readonly Color PanelBlue = Color.FromHex("12476A");
    public static readonly Color Ink = Color.FromHex("0A2A40");
    /// <summary>The background the ad requests ask for, written the way the ad networks read it.</summary>
    public const string AdBackgroundHex = "9B30FF";

    // ---- The world: the sea, the levels, the reef, the creatures and the mermaids -----------------
    // Everything drawn in 3D takes its colour from here; each level's own colours are a LevelPalette.

    /// <summary>The light from above in most of the sea.</summary>
    public static readonly Color Sunlight = Color.FromHex("FFF4D6");
    /// <summary>Eyes and pupils: the darkest ink of a face.</summary>
    public static readonly Color EyeDark = Color.FromHex("1E1A2E");
    public static readonly Color EyeWhite = Pearl;
    /// <summary>Glowing water: springs, homes to reach, grotto lights.</summary>
    public static readonly Color GlowWater = Color.FromHex("9AF0FF");
    /// <summary>Spray, foam and the break of a cage.</summary>
    public static readonly Color Foam = Color.FromHex("DFF7FF");
    /// <summary>The wood of boats and boards, and its splinters.</summary>
    public static readonly Color Wood = Color.FromHex("9C6B3F");
    public static readonly Color WoodDark = Color.FromHex("6E4A2B");
    public static readonly Color Splinter = Color.FromHex("C9A66B");
    /// <summary>Starfish, on the sand and in her hand.</summary>
    public static readonly Color StarfishOrange = Color.FromHex("FF9F6A");
    /// <summary>Heaped treasure, and a fin of the same warm yellow.</summary>
    public static readonly Color PaleGold = Color.FromHex("FFE08A");
    /// <summary>Sparkles of magic, and the palest of fins.</summary>
    public static readonly Color Cream = Color.FromHex("FFF1B8");
    /// <summary>A strong sea blue for tails and fins.</summary>
    public static readonly Color OceanBlue = Color.FromHex("2F6FD6");
    /// <summary>A jewel's pink, and hair to match.</summary>
    public static readonly Color Orchid = Color.FromHex("F06EA9");

    /// <summary>The coral garden's hero colours: a hot magenta, a flame orange and an electric violet.</summary>
    public static readonly Color HeroMagenta = Color.FromHex("FF3D8E");
    public static readonly Color HeroOrange = Color.FromHex("FF9420");
    public static readonly Color HeroViolet = Color.FromHex("9A4DFF");

    /// <summary>The sand's own colour: the water's blue-green light and fog cool whatever lies under it, so sand that
    /// should read warm (toward <see cref="Sand"/> on screen) starts warmer and redder than that.</summary>
    public static readonly Color SandUnderWater = Color.FromHex("F6C48E");

    /// <summary>The water of a scene that has no level look of its own (the menu's stage, the bonus reef), and
    /// the start every level's palette is copied from.</summary>
    public static readonly LevelPalette OpenWater = new()
    {
        fog = MidWater,
        ambient = Color.FromHex("2E6E88"),
        sun = Sunlight,
        floor = SandUnderWater,
        rock = Rock,
        boulder = RockDark,
        corals = [CoralPink, CoralOrange, CoralPurple],
        glows = [GlowWater],
    };

    /// <summary>Each level's water, sand, stones and growth.</summary>
    public static class Levels
    {
        public static readonly LevelPalette SunlitShallows = OpenWater with
        {
            fog = Color.FromHex("2A93B0"),
            ambient = Color.FromHex("4AA8C0"),
            // A shade warmer than the plain sand: the bright blue shallows cool it back to the sand of the reef.
            floor = Color.FromHex("F8C088"),
        };

        public static readonly LevelPalette KelpForest = OpenWater with
        {
            fog = Color.FromHex("1E6B5C"),
            ambient = Color.FromHex("2F6E5A"),
            floor = Color.FromHex("DCB27C"),
            rock = Color.FromHex("6E7F6A"),
            corals = [],
        };

        public static readonly LevelPalette CoralGarden = OpenWater with
        {
            fog = Color.FromHex("1C7FA0"),
            ambient = Color.FromHex("3A88A8"),
            // Three hero colours, saturated enough to stay themselves through the blue: the garden's reason to visit.
            corals = [HeroMagenta, HeroOrange, HeroViolet],
        };

        public static readonly LevelPalette JellyGrotto = OpenWater with
        {
            fog = Color.FromHex("3A2A6E"),
            ambient = Color.FromHex("4A3C80"),
            floor = Color.FromHex("C8B6C8"),
            rock = Color.FromHex("6A5A86"),
            boulder = Color.FromHex("5A4A7A"),
            strata = [Color.FromHex("5A4A7A"), Color.FromHex("6A5A86"), Color.FromHex("4E3F6E"), Color.FromHex("74609A")],
            corals = [CoralPurple, Color.FromHex("E89CFF"), CoralPink],
            glows = [Color.FromHex("9FE8FF"), Color.FromHex("E89CFF"), Color.FromHex("FF9AD5")],
        };

        public static readonly LevelPalette TwilightCanyon = OpenWater with
        {
            fog = Color.FromHex("123E66"),
            ambient = Color.FromHex("24476E"),
            floor = Color.FromHex("C4A886"),
            rock = Color.FromHex("5D5878"),
            boulder = Color.FromHex("4E4A66"),
            // Sandstone beds cooled by the deep water: a warm band between the violet greys.
            strata = [Color.FromHex("45415E"), Color.FromHex("7A6A7C"), Color.FromHex("5D5878"), Color.FromHex("8E7670"), Color.FromHex("524C6C"), Color.FromHex("6E6488")],
            corals = [],
            glows = [Color.FromHex("FF9AD5"), GlowWater, Reward],
        };

        public static readonly LevelPalette PearlReef = OpenWater with
        {
            fog = Color.FromHex("1E8A9A"),
            ambient = Color.FromHex("3E98A0"),
            sun = Color.FromHex("FFE7A8"),
            floor = Color.FromHex("F8CC96"),
            boulder = Color.FromHex("B58A6A"),
            corals = [CoralOrange, Reward, CoralPink],
        };

        public static readonly LevelPalette ShipwreckCove = OpenWater with
        {
            fog = Color.FromHex("2C5E56"),
            ambient = Color.FromHex("3C6A60"),
            floor = Color.FromHex("C9A06E"),
            rock = Color.FromHex("5E6A5E"),
            corals = [Color.FromHex("C87F5A"), CoralOrange, Color.FromHex("8FB07C")],
        };

        public static readonly LevelPalette MoonlitKelp = OpenWater with
        {
            fog = Color.FromHex("0E1C3E"),
            ambient = Color.FromHex("22346A"),
            sun = Color.FromHex("B8C8FF"),
            floor = Color.FromHex("6A6E8A"),
            rock = Color.FromHex("3A3E5A"),
            corals = [],
            // Kelp leaves and plankton glow by moonlight.
            glows = [Color.FromHex("4AE0C0"), Color.FromHex("7FF0E0")],
        };

        public static readonly LevelPalette EmberVents = OpenWater with
        {
            fog = Color.FromHex("3A201C"),
            ambient = Color.FromHex("5A3024"),
            sun = Color.FromHex("FFB070"),
            floor = Color.FromHex("4C403C"),
            rock = Color.FromHex("2E2626"),
            boulder = Color.FromHex("3A3030"),
            corals = [],
            glows = [Reward],
        };

        public static readonly LevelPalette Abyss = OpenWater with
        {
            fog = Color.FromHex("06122A"),
            ambient = Color.FromHex("1A2C56"),
            sun = Color.FromHex("8CA8E8"),
            floor = Color.FromHex("3A4058"),
            rock = Color.FromHex("22263A"),
            boulder = Color.FromHex("2A3048"),
            corals = [],
            glows = [GlowWater, SurfaceWater, Pearl],
        };
    }

    /// <summary>The dots on the minimap, by what they stand for.</summary>
    public static class Map
    {
        /// <summary>Where to go next: arrows, the chest, a wreck to search.</summary>
        public static readonly Color Goal = Reward;
        public static readonly Color Hunter = Danger;
        /// <summary>A creature she leads home.</summary>
        public static readonly Color Friend = Pearl;
        /// <summary>The place to bring a friend, or to reach at the end.</summary>
        public static readonly Color Home = GlowWater;
        public static readonly Color Cage = SurfaceWater;
        public static readonly Color RockPile = CoralPurple;
        public static readonly Color Barrier = CoralOrange;
        /// <summary>Starfish that heal.</summary>
        public static readonly Color Food = StarfishOrange;
    }

    /// <summary>Sand, stones and growth shared by every level.</summary>
    public static class Reef
    {
        public static readonly Color KelpStem = Color.FromHex("4E9E62");
        public static readonly Color KelpLeaf = Color.FromHex("6CC06E");
        /// <summary>The stones of the plain reef patch under the bonus round.</summary>
        public static readonly Color PatchRock = Color.FromHex("7A6F8E");
        public static readonly Color PearlShell = Color.FromHex("E8A0B8");
        public static readonly Color PearlGlow = Color.FromHex("FFC8D8");
    }

    /// <summary>Shading baked into sculpted stone and wood, multiplied into the part's own colour: white leaves it as
    /// it is, the others darken it.</summary>
    public static class Sculpt
    {
        /// <summary>Deep in a stone's hollows, where the light from above hardly reaches.</summary>
        public static readonly Color Crevice = Color.FromHex("8A849C");
        /// <summary>The worn tops of its bumps.</summary>
        public static readonly Color Crest = Color.FromHex("FFFCF4");
        /// <summary>The darker line between two beds of a layered cliff.</summary>
        public static readonly Color BandLine = Color.FromHex("9C90A0");
        /// <summary>The grain of old planks and the shadow between them.</summary>
        public static readonly Color Grain = Color.FromHex("B8A898");
        /// <summary>A kelp frond's foot, in the shade of its own canopy, and the paler rib up its middle.</summary>
        public static readonly Color KelpFoot = Color.FromHex("6E7E66");
        public static readonly Color KelpRib = Color.FromHex("E8F4C8");
    }

    /// <summary>The landmarks only some levels have.</summary>
    public static class Landmarks
    {
        // Sea-bleached wood, pale enough that its planks and ribs read through the cove's green water.
        public static readonly Color ShipHull = Color.FromHex("D0A878");
        public static readonly Color ShipTimber = Color.FromHex("A88058");
        public static readonly Color ShipSail = Color.FromHex("B8AE8C");
        public static readonly Color ShipLantern = CoralOrange;
        /// <summary>A drifting boat's net: pale, sun-bleached cord.</summary>
        public static readonly Color FishingNet = Color.FromHex("E0D8BC");
        public static readonly Color VentChimney = Color.FromHex("3A3030");
        public static readonly Color VentMouth = Color.FromHex("FF7A30");
        public static readonly Color HotPool = Color.FromHex("FF9A40");
        public static readonly Color TubeWorm = Color.FromHex("D8D0C0");
        public static readonly Color TubeWormPlume = Color.FromHex("FF5A7A");
    }

    /// <summary>The menu's stage: pedestals, stones and shells round the mermaids on display.</summary>
    public static class MenuStage
    {
        public static readonly Color Pedestal = Color.FromHex("8E86A8");
        public static readonly Color PedestalTop = Pearl;
        public static readonly Color PedestalGlow = SurfaceWater;
        public static readonly Color Rock = Color.FromHex("6F6A8C");
        public static readonly Color Shell = Color.FromHex("F6C9C0");
        public static readonly Color Starfish = CoralOrange;
        public static readonly Color KelpLeaf = Color.FromHex("4FA86A");
        /// <summary>The coral bank behind each pedestal: the reef's corals and the garden's hero colours.</summary>
        public static readonly IReadOnlyList<Color> BankCorals = [HeroMagenta, CoralOrange, HeroViolet, CoralPink, HeroOrange, CoralPurple];
        /// <summary>The soft lamp of the surface above the stage.</summary>
        public static readonly Color SurfaceGlow = SurfaceWater;
    }

    /// <summary>Particles: bubbles, splashes, sparkles, clouds.</summary>
    /// <summary>The marker over every creature that can hurt the mermaid.</summary>
    public static readonly Color Threat = Danger;

    public static class Effects
    {
        public static readonly Color Bubble = Foam.WithAlpha(0.8f);
        public static readonly Color BubbleGone = Foam.WithAlpha(0f);
        public static readonly Color Splash = Color.white.WithAlpha(0.9f);
        public static readonly Color SplashGone = SurfaceWater.WithAlpha(0f);
        public static readonly Color Sparkle = Reward;
        /// <summary>The soft ring of light over everything the player must find.</summary>
        public static readonly Color Beacon = Reward;
        public static readonly Color SparkleGone = CoralPink.WithAlpha(0f);
        public static readonly Color Blood = Danger;
        /// <summary>A warm spark, for a caught star or a freed turtle.</summary>
        public static readonly Color Release = Reward;
        public static readonly Color Dust = Color.FromHex("C9C2D6");
        public static readonly Color WandSparkle = Cream;
        /// <summary>Where a pearl was picked up.</summary>
        public static readonly Color PearlGlint = Cream;
        public static readonly Color PearlGlintGone = Reef.PearlGlow.WithAlpha(0f);
        /// <summary>The flash a bitten thing gives off, and the chips a bite knocks off it.</summary>
        public static readonly Color BiteFlash = Cream;
        public static readonly Color BiteChips = Foam;
    }

    /// <summary>The little fish: their coats (body and fin), a school's in turn, and their stripe.</summary>
    public static class SmallFish
    {
        public static readonly (Color body, Color fin) Coat = (Reward, CoralPink);
        public static readonly IReadOnlyList<(Color body, Color fin)> Coats =
        [
            (CoralOrange, CoralPink),
            (CoralPink, Reward),
            (SurfaceWater, Pearl),
            (Reward, Kelp),
            (CoralPurple, CoralPink),
        ];
        /// <summary>The three fish held in a fishing cage.</summary>
        public static readonly IReadOnlyList<(Color body, Color fin)> Caged =
        [
            (Reward, CoralPink),
            (SurfaceWater, OceanBlue),
            (CoralPurple, Pearl),
        ];
        public static readonly Color Stripe = Pearl;
    }

    public static class Starfish
    {
        public static readonly Color Body = StarfishOrange;
        public static readonly Color Dot = Color.FromHex("FFE3C2");
    }

    public static class Shark
    {
        public static readonly Color Body = Color.FromHex("6D7F96");
        public static readonly Color Belly = Color.FromHex("E6ECF2");
        public static readonly Color Eye = Color.FromHex("0B0F1A");
        public static readonly Color Mouth = Color.FromHex("8C3A4A");
        public static readonly Color Tooth = Color.white;
    }

    public static class Dolphin
    {
        public static readonly Color Body = Color.FromHex("5FA8D3");
        public static readonly Color Belly = Color.FromHex("EAF6FB");
        public static readonly Color Smile = Color.FromHex("3A6F8F");
        /// <summary>The faint light shapes of the pod leaping in the Abyss's ring of lights.</summary>
        public static readonly Color PodGhost = Color.FromHex("2A6A8A");
    }

    public static class Jellyfish
    {
        private static readonly Color Pink = Color.FromHex("F29BD4");
        public static readonly Color Bell = Pink.WithAlpha(0.85f);
        public static readonly Color BellGlow = Color.FromHex("7A2E6A");
        public static readonly Color Strand = Pink.WithAlpha(0.7f);
        public static readonly Color Core = Color.FromHex("FFD6F2");
        public static readonly Color Tip = Color.FromHex("FFB3E6");
    }

    public static class Turtle
    {
        public static readonly Color Skin = Color.FromHex("8FBF7A");
        public static readonly Color Shell = Color.FromHex("6B8E4E");
        public static readonly Color Plastron = Sand;
        public static readonly Color Scute = Color.FromHex("A3C46A");
    }

    /// <summary>Cages, barriers, boats and the treasure chest.</summary>
    public static class Props
    {
        public static readonly Color BoardLight = Wood;
        public static readonly Color BoardDark = Color.FromHex("8A5C35");
        public static readonly Color BoatSail = Sand;
        public static readonly Color CageBars = Color.FromHex("8A8F98");
        public static readonly Color CageNet = Splinter;
        public static readonly Color CageFloat = Danger;
        public static readonly Color CageRope = Sand;
        // The rock pile is a stacked cairn in lilac stone, unlike the grey boulders round it, and light
        // shows through its cracks: something lies under it.
        public static readonly Color RockPile = Color.FromHex("9C84BA");
        public static readonly Color RockPileLight = Color.FromHex("BDA8D6");
        public static readonly Color RockPileDark = Color.FromHex("6F5C8C");
        public static readonly Color RockPileCrack = Reward;
        public static readonly Color ChestWood = Color.FromHex("B8773E");
        public static readonly Color ChestWoodDark = Color.FromHex("8C5429");
        public static readonly Color ChestGold = Reward;
        public static readonly Color ChestKeyhole = Color.FromHex("3A2412");
        public static readonly Color ChestHeap = PaleGold;
        public static readonly Color ChestPearl = Pearl;
        /// <summary>The bar over a creature's head.</summary>
        public static readonly Color HealthBack = Color.FromHex("1B2A3A");
        public static readonly Color HealthFill = Danger;
    }

    /// <summary>The mermaids: each one's colours, her face, her signature details and what she holds.</summary>
    public static class Mermaids
    {
        public static readonly MermaidColors Marina = new(Color.FromHex("2FB5A5"), Color.FromHex("7FE3D2"), Color.FromHex("E8553F"), Color.FromHex("F6D2B8"));
        public static readonly MermaidColors Perla = new(CoralPurple, Color.FromHex("DCC3FF"), Color.FromHex("F4E3A1"), Color.FromHex("F3CDB0"));
        public static readonly MermaidColors Coralie = new(CoralPink, Color.FromHex("FFC2B3"), Color.FromHex("3A2A4A"), Color.FromHex("C98D6A"));
        public static readonly MermaidColors Nerissa = new(OceanBlue, Color.FromHex("8FB8FF"), Pearl, Color.FromHex("E9C2A6"));
        public static readonly MermaidColors Sunny = new(CoralOrange, PaleGold, Color.FromHex("6B3A1E"), Color.FromHex("8C5A3C"));
        public static readonly MermaidColors Kelpie = new(Kelp, Color.FromHex("9FD7A8"), EyeDark, Color.FromHex("F0C9A8"));
        public static readonly MermaidColors Aurelia = new(Reward, Cream, Orchid, Color.FromHex("F6D8C4"));
        public static readonly MermaidColors Nyx = new(Color.FromHex("2B2D6E"), Color.FromHex("6CF0FF"), Color.FromHex("9FE7FF"), Color.FromHex("D9B8A0"));

        public static readonly Color Eye = Color.FromHex("2B2D42");
        public static readonly Color Blush = Color.FromHex("F29B9B");
        public static readonly Color Smile = Color.FromHex("C2465A");
        /// <summary>Lashes and the line of the upper lid: softer than the iris so the eyes read drawn, not pasted on.</summary>
        public static readonly Color Lash = Color.FromHex("3A2A33");
        /// <summary>The iris: a deep sea blue that reads as eyes at menu distance.</summary>
        public static readonly Color Iris = Color.FromHex("2F5F8A");
        public static readonly Color Crown = Pearl;
        public static readonly Color CrownPearl = Color.FromHex("FFE3EC");
        public static readonly Color StarClip = Reward;
        public static readonly Color CoralHorn = CoralPink;
        public static readonly Color Wreath = Kelp;
        public static readonly Color WreathLeaf = Color.FromHex("6FBF73");
        public static readonly Color Tiara = Reward;
        public static readonly Color TiaraGem = Orchid;
        public static readonly Color RodShaft = Splinter;
        public static readonly Color RodProng = Pearl;
        public static readonly Color WandStaff = Pearl;
        public static readonly Color WandStar = Reward;
    }

    /// <summary>What the accessories are made of; each mermaid's gems take her own fin colour.</summary>
    public static class Accessories
    {
        public static readonly Color Gold = Color.FromHex("F2C14E");
        public static readonly Color Silver = Color.FromHex("D7E3EA");
        public static readonly Color RoseGold = Color.FromHex("E8A48C");
        public static readonly Color Pearl = Color.FromHex("FFF4E6");
        public static readonly Color BlushPearl = Color.FromHex("FFD9E2");
        public static readonly Color Coral = Color.FromHex("FF7B6B");
        public static readonly Color Shell = Color.FromHex("FBE3D0");
        /// <summary>Sunglass lenses: a deep teal rather than black, so they read as glass under water.</summary>
        public static readonly Color DarkLens = Color.FromHex("1D3B4F");
        public static readonly Color GoggleGlass = Color.FromHex("9FEAF5");
        public static readonly Color Strap = Color.FromHex("2E4A62");
        public static readonly Color Frame = Color.FromHex("7A3E5C");
        public static readonly Color Starfish = Color.FromHex("FF9F43");
    }


    /// <summary>Wood and gold that glow a little, so the chest reads from afar.</summary>
    public static Color WoodWarmth(Color wood) => new(wood.r * 0.25f, wood.g * 0.18f, wood.b * 0.1f);

    // ---- Screens: menus, the HUD, dialogs, offers and the reward calendar ----------------------
    // Kept together so the world's colours above and the screens' colours here change apart.

    /// <summary>The darkest blue, under dimmers, fades and locked tiles.</summary>
    public static readonly Color Abyss = Color.FromHex("04121C");
    public static readonly Color Text = Pearl;
    public static readonly Color MutedText = Color.FromHex("B9D9E3");

    /// <summary>Panel backdrop: translucent deep blue.</summary>
    public static readonly Color PanelFill = DeepWater.WithAlpha(0.86f);
    /// <summary>A modal dialog's panel: nearly opaque, so the HUD and banners behind it never show through its text.</summary>
    public static readonly Color DialogFill = DeepWater.WithAlpha(0.96f);
    /// <summary>The light rim around panels and bars.</summary>
    public static readonly Color PanelBorder = SurfaceWater.WithAlpha(0.9f);
    /// <summary>Behind a row of key prompts: dark enough that their words read on bright sand or open water.</summary>
    public static readonly Color PromptPlate = Ink.WithAlpha(0.82f);
    /// <summary>Screen dimmer behind modal dialogs.</summary>
    public static readonly Color Dim = Abyss.WithAlpha(0.62f);
    /// <summary>The dimmer behind the short wait before an ad: a little darker than a dialog's.</summary>
    public static readonly Color AdWaitDim = Abyss.WithAlpha(0.7f);
    public static readonly Color AdWaitCard = DeepWater;
    /// <summary>Behind a full-screen house ad.</summary>
    public static readonly Color AdBackdrop = Abyss.WithAlpha(0.92f);
    /// <summary>The words on a house ad's card and banners.</summary>
    public static readonly Color AdText = Color.white;
    /// <summary>The tint that shows a picture drawn at run time (a portrait) as it was drawn.</summary>
    public static readonly Color AsDrawn = Color.white;
    /// <summary>What a portrait is drawn on: nothing, so the tile behind shows round her.</summary>
    public static readonly Color PortraitGround = Color.clear;
    /// <summary>The gameplay fade, fully clear until a fade runs.</summary>
    public static readonly Color Fade = Abyss.WithAlpha(0f);
    /// <summary>The veil over a level tile that is still locked.</summary>
    public static readonly Color LockVeil = Abyss.WithAlpha(0.62f);
    /// <summary>A star earned on a level, and one not (yet) earned.</summary>
    public static readonly Color StarLit = Reward;
    public static readonly Color StarDark = Abyss.WithAlpha(0.55f);

    /// <summary>The primary action is the brightest thing on screen.</summary>
    public static readonly Color PrimaryButton = Reward;
    public static readonly Color PrimaryButtonText = DeepWater;
    public static readonly Color SecondaryButton = MidWater;
    public static readonly Color SecondaryButtonText = Pearl;
    public static readonly Color DangerButton = Danger;
    public static readonly Color RewardButton = Kelp;
    /// <summary>The small outside links sit back, so the primary action stays the brightest.</summary>
    public static readonly Color QuietButton = DeepWater.WithAlpha(0.8f);
    /// <summary>A Buy button whose price is out of reach: dressed down like a disabled control, yet pressable.</summary>
    public static readonly Color ShortOfPearlsButton = new(0.36f, 0.42f, 0.48f, 0.85f);
    public static readonly Color ShortOfPearlsText = MutedText.WithAlpha(0.85f);
    /// <summary>The run button while the dash is on.</summary>
    public static readonly Color RunOnButton = CoralOrange;
    /// <summary>The store's tabs: the open one lit like a main action, the others sitting back.</summary>
    public static readonly Color StoreTabOpen = Reward;
    public static readonly Color StoreTabOpenText = DeepWater;
    public static readonly Color StoreTabClosed = MidWater.WithAlpha(0.9f);
    /// <summary>An item or offer tile, and the ring round the one tapped last.</summary>
    public static readonly Color ItemTile = MidWater.WithAlpha(0.85f);
    public static readonly Color ItemTileRing = Reward;
    /// <summary>The countdown's digits.</summary>
    public static readonly Color CountdownText = Color.white;
    public static readonly Color SliderTrack = DeepWater.WithAlpha(0.8f);
    public static readonly Color StickRing = Color.white.WithAlpha(0.35f);
    public static readonly Color StickKnob = Color.white.WithAlpha(0.8f);
    public static readonly Color HudMinimapBackdrop = DeepWater.WithAlpha(0.72f);

    // How the renderer dresses every panel, label and control.
    /// <summary>The soft shadow under a panel, scaled by the panel's own opacity.</summary>
    public static readonly Color PanelShadow = new(0f, 0.04f, 0.1f, 0.45f);
    /// <summary>The thin light rim around a rounded panel, scaled by the panel's own opacity.</summary>
    public static readonly Color PanelRim = Color.white.WithAlpha(0.4f);
    /// <summary>The drop shadow under light text.</summary>
    public static readonly Color TextShadow = new(0f, 20f / 255f, 38f / 255f, 110f / 255f);
    /// <summary>The minimap's drop shadow, its light rim, the faint ring inside it and the dark edge of a dot,
    /// each scaled by the map's own opacity.</summary>
    public static readonly Color MinimapShadow = new(0f, 0.05f, 0.1f, 0.3f);
    public static readonly Color MinimapRim = new(0.75f, 0.92f, 0.95f, 0.55f);
    public static readonly Color MinimapRing = Color.white.WithAlpha(0.12f);
    public static readonly Color MinimapDotEdge = new(0f, 0.1f, 0.2f, 0.5f);
    /// <summary>The little arrow on a dot whose object lies well above or below her.</summary>
    public static readonly Color MinimapHeightHint = Color.white;
    /// <summary>The bubbles that drift up through every view.</summary>
    public static readonly Color AmbientBubble = new(0.75f, 0.95f, 1f, 0.9f);
    /// <summary>The drop shadow under text floating in the world, before the fog takes it.</summary>
    public static readonly Color WorldTextShadow = new(0f, 20f / 255f, 38f / 255f, 120f / 255f);
    /// <summary>The outline around the control the keyboard has chosen.</summary>
    public static readonly Color FocusRing = Reward;
    // Control states multiply a control's colours.
    public static readonly Color HoverTint = new(1.12f, 1.12f, 1.12f, 1f);
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f, 1f);
    public static readonly Color DisabledFaceTint = new(0.62f, 0.66f, 0.7f, 0.7f);
    public static readonly Color DisabledContentTint = new(0.85f, 0.85f, 0.85f, 0.6f);

    // The daily reward calendar's tiles.
    public static readonly Color CalendarLocked = MidWater;
    public static readonly Color CalendarClaimable = Reward;
    public static readonly Color CalendarClaimed = DeepWater.WithAlpha(0.7f);
    public static readonly Color CalendarText = Pearl;
    public static readonly Color CalendarTextOnClaimable = DeepWater;
}
