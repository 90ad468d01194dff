/*
 * Assembles the playable scene in one pass: Build sets up the view, water and sound, the level
 * generator with its layers, the submarine, the sonic blast and the managers, then links them by
 * assigning fields. The private builders return components with their own settings filled in, and
 * Build makes the remaining links. Layer builders fill a container through SubmarineObstacles or a
 * template, then give it to the layer with its speed and timing. The constants are shared between
 * builders so that speeds, entry points and heights agree. The warning animation and explosion
 * template stay in static fields for later builds.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The submarine run, "MiniGame1", on the landscape canvas. The camera shows 10 units of sea from
/// top to bottom; the submarine keeps to x = -5 and the world enters at the right. Everything a run
/// shows is made here once and pooled: obstacle groups with coins, coin trails, torpedoes with
/// their signs, pickups and explosions.
/// </summary>
public static class SubmarineScene
{
    public const float CameraSize = 5f;
    public const float SubX = -5f, SubY = 0.5f;
    /// <summary>
    /// Limits in world y, shared by the submarine, the torpedoes and, half a unit further in, the
    /// pickups, so what has to be dodged or caught stays within the submarine's reach.
    /// </summary>
    public const float PlayTop = 3.0f, PlayBottom = -2.6f;
    /// <summary>
    /// Obstacles, coins, pickups, explosions and the sea bed all take their starting speed from
    /// this value; giving one its own would make it slide against the rest.
    /// </summary>
    public const float WorldSpeed = 6f;
    public const float EnterX = 12f, LeaveX = -12f;
    public const float BackgroundWidth = 20f;
    /// <summary>Explosions last 2 s; a boost or a sonic wave through two obstacle groups and a salvo sets off about a dozen in that time.</summary>
    public const int ObstacleGroups = 8, CoinTrails = 6, Torpedoes = 9, PickupsPerKind = 2, Explosions = 12;
    public static readonly string[] PowerupNames = { MiniGame1Tags.ExtraSpeed, MiniGame1Tags.Shield, MiniGame1Tags.SonicBlast, MiniGame1Tags.Revive };

    /// <summary>
    /// The order follows the references: the blast needs the generator, the power-up manager needs
    /// generator, submarine and blast, and the missions need the power-up manager. A new manager
    /// has to come after everything it is handed.
    /// </summary>
    public static void Build(Scene scene)
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        MiniGameCamera.Place(CameraSize, "#1b4f9a");

        // The water's colour does not scroll: one picture stretched over the view behind every layer.
        var water = new GameObject("Water");
        Sprite(water, SubmarineArt.Water(), -110, SubmarineArt.BackgroundPixelsPerUnit);
        water.AddComponent<MiniGame1StretchImage>();

        NumberTexts.WarmInBackground();
        var sounds = BuildSound();
        var generator = new GameObject("LevelGenerator").AddComponent<MiniGame1LevelGenerator>();
        generator.speedIncreaseRate = 0.01f;
        generator.scrollingLayers.Add(Scrolling("FarSea", SubmarineArt.FarSea(), 0f, 0.01f, -100));
        generator.scrollingLayers.Add(Scrolling("MidSea", SubmarineArt.MidSea(), 0f, 0.05f, -90));
        // Scroll speeds are in picture widths, hence the division: 6 / 20 = 0.3 widths of 20 units
        // keeps the bed level with the things standing on it. Raised 1.6 from the view's lower
        // edge, it is centred at y = -3.4. Order 5 draws it over chains, rocks and mines, hiding
        // their lower ends where they overlap, but behind the submarine at 10.
        generator.scrollingLayers.Add(Scrolling("SeaBed", SubmarineArt.SeaBed(), -5f + 1.6f, WorldSpeed / BackgroundWidth, 5));
        generator.movingLayers.Add(ObstacleLayer());
        generator.movingLayers.Add(CoinLayer());
        generator.torpedoLayer = TorpedoLayer();
        generator.powerupLayer = PowerupLayer();
        generator.particleLayer = ParticleLayer();

        var player = BuildSubmarine();
        var blast = BuildSonicBlast(generator);
        var powerups = new GameObject("PowerupManager").AddComponent<MiniGame1PowerupManager>();
        powerups.levelGenerator = generator;
        powerups.playerManager = player;
        powerups.sonicBlast = blast;
        powerups.extraSpeedFactor = 3f;
        powerups.extraSpeedLength = 4f;

        var missions = new GameObject("MissionManager").AddComponent<MiniGame1MissionManager>();
        missions.missions = MiniGame1MissionCatalogue.Build(missions.transform);
        missions.powerupManager = powerups;

        var level = new GameObject("LevelManager").AddComponent<MiniGame1LevelManager>();
        level.playerManager = player;
        level.levelGenerator = generator;
        level.missionManager = missions;
        level.powerupManager = powerups;
        // The level manager and these three refer to each other, so neither side can be complete
        // when it is made; the links back are set once the level manager exists.
        missions.levelManager = level;
        player.levelManager = level;
        generator.missionManager = missions;

        var input = new GameObject("InputManager").AddComponent<MiniGame1InputManager>();
        input.playerManager = player;
        // A bit mask, not a layer number: 1 << 8 is 256, which selects layer 8 alone.
        input.mask = 1 << InWorldButtonLayer;
        level.inputManager = input;

        var gui = new GameObject("GUIManager").AddComponent<MiniGame1GUIManager>();
        gui.player = player.gameObject;
        gui.subs1 = SubmarineArt.Sub(0, 0);
        gui.subs2 = SubmarineArt.Sub(1, 0);
        // Reuses the frame sets BuildSubmarine has already stored on the player, so the player
        // must be built before this point.
        gui.sub1 = player.sub1;
        gui.sub2 = player.sub2;
        gui.levelManager = level;
        gui.playerManager = player;
        gui.missionManager = missions;
        gui.powerupManager = powerups;
        gui.reviveCountdown = 5f;
        gui.shopPrices = new[] { "100", "150", "200", "300", "500" };
        level.guiManager = gui;
        generator.guiManager = gui;
        input.guiManager = gui;
        // Comes last because the menus are given the GUI manager, missions and sounds, which by
        // now have their links.
        SubmarineMenus.Build(gui, missions, sounds);
    }

    /// <summary>The layer of in-world buttons touches look for; the sea's things are not on it.</summary>
    public const int InWorldButtonLayer = 8;

    private static MiniGame1MusicHandler BuildSound()
    {
        // Music and effects have separate sources, so looping and the half volume apply to the
        // music alone.
        var music = new GameObject("MusicSource").AddComponent<AudioSource>();
        music.clip = MiniGameSounds.SubMusic;
        music.loop = true;
        music.playOnAwake = true;
        music.volume = 0.5f;
        var effects = new GameObject("SoundSource").AddComponent<AudioSource>();
        var handler = new GameObject("MusicHandler").AddComponent<MiniGame1MusicHandler>();
        handler.musicOnCamera = music;
        handler.soundSource = effects;
        handler.soundOn = HudIcons.SoundOn();
        handler.soundOff = HudIcons.SoundOff();
        handler.musicOn = HudIcons.MusicOn();
        handler.musicOff = HudIcons.MusicOff();
        handler.click = MiniGameSounds.Button;
        handler.coinPickup = MiniGameSounds.SubCoin;
        handler.explosion = MiniGameSounds.SubExplosion;
        handler.missionComplete = MiniGameSounds.SubMission;
        handler.powerupPickup = MiniGameSounds.SubPickup;
        handler.powerupUsed = MiniGameSounds.SubPowerup;
        handler.revive = MiniGameSounds.SubRevive;
        return handler;
    }

    private static MiniGame1ScrollingLayer Scrolling(string name, Texture picture, float y, float speed, int order)
    {
        var layer = new GameObject(name).AddComponent<MiniGame1ScrollingLayer>();
        layer.transform.localPosition = new Vector3(0, y, 0);
        // Two renderers carry the same picture so that one can follow the other without a visible
        // change. Both are children of the layer, so its height, set once above, applies to the
        // pair.
        layer.mainRenderer = Sprite(new GameObject(name + "A", layer.transform), picture, order, SubmarineArt.BackgroundPixelsPerUnit);
        layer.followRenderer = Sprite(new GameObject(name + "B", layer.transform), picture, order, SubmarineArt.BackgroundPixelsPerUnit);
        layer.startingSpeed = speed;
        return layer;
    }

    private static MiniGame1MovingLayer ObstacleLayer()
    {
        var layer = new GameObject("Obstacles").AddComponent<MiniGame1MovingLayer>();
        var container = new GameObject("ObstacleContainer", layer.transform);
        for (int i = 0; i < ObstacleGroups; i++) SubmarineObstacles.Group(container.transform, i);
        Configure(layer, container, spawningRate: 3f, delay: 0.01f);
        return layer;
    }

    private static MiniGame1MovingLayer CoinLayer()
    {
        var layer = new GameObject("Coins").AddComponent<MiniGame1MovingLayer>();
        var container = new GameObject("CoinContainer", layer.transform);
        for (int i = 0; i < CoinTrails; i++) SubmarineObstacles.CoinTrail(container.transform, i);
        // Both moving layers have a spawning rate of 3, and this first delay is half of that. Coin
        // trails are therefore due about midway between obstacle groups, 9 units from each at the
        // starting speed, instead of on top of them.
        Configure(layer, container, spawningRate: 3f, delay: 1.5f);
        return layer;
    }

    private static void Configure(MiniGame1MovingLayer layer, GameObject container, float spawningRate, float delay)
    {
        layer.container = container;
        layer.startingSpeed = WorldSpeed;
        layer.startAt = EnterX;
        layer.resetAt = LeaveX;
        layer.spawningRate = spawningRate;
        layer.delayBeforeFirst = delay;
        layer.childCheck = true;
        // Call Configure only after the container is filled, since this loop parks the children it
        // finds at the entry point. It changes x alone: the chains' floor is measured from the
        // group's centre, so a group shifted in y would lift them off the sea bed.
        foreach (var child in container.transform.Children)
        {
            var p = child.localPosition;
            child.localPosition = new Vector3(EnterX, p.Y, p.Z);
        }
    }

    private static MiniGame1TorpedoLayer TorpedoLayer()
    {
        var layer = new GameObject("Torpedoes").AddComponent<MiniGame1TorpedoLayer>();
        var container = new GameObject("TorpedoContainer", layer.transform);
        var signs = new GameObject("Warnings", layer.transform);
        // One torpedo and one sign are added per turn, so both containers hold the same number in
        // the same order. Nine is enough for three salvos of the largest size, 3.
        for (int i = 0; i < Torpedoes; i++)
        {
            SubmarineObstacles.Torpedo(container.transform);
            var sign = new GameObject("Warning", signs.transform);
            sign.transform.localPosition = new Vector3(8.1f, 0, 0);
            Sprite(sign, SubmarineArt.Warning(), 20);
            var bob = sign.AddComponent<MiniGame1TorpedoIndicator>();
            bob.speed = 10f;
            bob.distance = 0.25f;
            var blink = sign.AddComponent<Animator>();
            blink.controller = WarningBlink;
            var rate = sign.AddComponent<MiniGame1SetAnimationSpeed>();
            rate.animator = blink;
            // The clip lasts 0.5 s, so at 1.6 times the speed one throb takes about 0.31 s.
            rate.animatorSpeed = WarningBlinkSpeed;
        }
        layer.container = container;
        layer.indicatorContainer = signs;
        // Well above the world's speed: the 23 units from 11 to -12 take about 1.6 s, which is why
        // a sign shows for 1.5 s beforehand.
        layer.startingSpeed = 14f;
        layer.startAt = 11f;
        layer.resetAt = LeaveX;
        layer.spawningRate = 7f;
        layer.delayBeforeFirst = 8f;
        layer.minPosY = PlayBottom;
        layer.maxPosY = PlayTop;
        layer.indicatorTime = 1.5f;
        layer.minTorpedoes = 1;
        layer.maxTorpedoes = 3;
        return layer;
    }

    /// <summary>How much faster than its clip a warning sign throbs: urgent, about three times a second.</summary>
    public const float WarningBlinkSpeed = 1.6f;
    public const string WarningBlinkState = "Blink";
    /// <summary>
    /// Built on first use and then shared by all the signs. The clip's last keys equal its first,
    /// so the loop restarts without a jump.
    /// </summary>
    private static AnimatorController? warningBlink;

    /// <summary>A warning sign swelling and dimming, over and over, while it is up.</summary>
    private static AnimatorController WarningBlink => warningBlink ??= new AnimatorControllerBuilder("WarningSign")
        .State(WarningBlinkState, new ClipBuilder("WarningBlink", 0.5f, loop: true).Smooth()
            .Scale("", (0f, 1f), (0.25f, 1.18f), (0.5f, 1f))
            .Alpha("", (0f, 1f), (0.25f, 0.55f), (0.5f, 1f))
            .Build())
        .Build();

    private static MiniGame1PowerupLayer PowerupLayer()
    {
        var layer = new GameObject("Pickups").AddComponent<MiniGame1PowerupLayer>();
        var container = new GameObject("PickupContainer", layer.transform);
        foreach (var name in PowerupNames)
            for (int i = 0; i < PickupsPerKind; i++) SubmarineObstacles.Pickup(container.transform, name);
        layer.container = container;
        layer.startingSpeed = WorldSpeed;
        layer.startAt = EnterX;
        layer.resetAt = LeaveX;
        layer.spawningRate = 12f;
        layer.delayBeforeFirst = 10f;
        // Here the minimum is the lower y, the reverse of the submarine's depth fields. The range
        // is -2.1 to 2.5; the half unit taken off each end leaves room for the pickup's 0.4 bob
        // inside the play area.
        layer.minDepth = PlayBottom + 0.5f;
        layer.maxDepth = PlayTop - 0.5f;
        return layer;
    }

    private static MiniGame1ParticleLayer ParticleLayer()
    {
        var layer = new GameObject("Explosions").AddComponent<MiniGame1ParticleLayer>();
        var container = new GameObject("ExplosionContainer", layer.transform);
        layer.container = container;
        layer.explosionTemplate = ExplosionTemplate();
        for (int i = 0; i < Explosions; i++)
        {
            var effect = layer.explosionTemplate.Create(new Vector3(MiniGame1ParticleLayer.ParkedX, 0, 0), null, container.transform);
            // Gives each pooled copy the name constant of the layer, whatever name creating it
            // from the template left.
            effect.name = MiniGame1ParticleLayer.ExplosionName;
            // Emitting nothing gives the burst its room for particles now rather than at its first bang.
            effect.GetComponent<ParticleBurst>()!.Emit(0);
        }
        // Lets a burst drift along with the obstacle that set it off.
        layer.startingSpeed = WorldSpeed;
        return layer;
    }

    /// <summary>
    /// Made once and kept. The lambda configures each object created from the template, so a change
    /// to it affects only explosions made afterwards.
    /// </summary>
    private static Prefab? explosion;

    private static Prefab ExplosionTemplate() => explosion ??= new Prefab(MiniGame1ParticleLayer.ExplosionName, go =>
    {
        var burst = go.AddComponent<ParticleBurst>();
        // Keeps pooled copies silent when they are created; a burst has to be asked for.
        burst.emitOnEnable = false;
        burst.count = 28;
        burst.maxParticles = 40;
        burst.duration = 0.1f;
        burst.lifetime = new MinMax(0.4f, 0.9f);
        burst.speed = new MinMax(1.5f, 4.5f);
        burst.size = new MinMax(0.35f, 0.8f);
        burst.endSize = 1.6f;
        burst.damping = 3f;
        burst.startColor = Ink.Hex("#ffd34d");
        // The end colour has zero alpha, so the puffs fade out while they grow instead of
        // vanishing at full strength.
        burst.endColor = Ink.Alpha(Ink.Hex("#f06a5a"), 0);
        burst.texture = SubmarineArt.Puff();
        burst.sortingOrder = 15;
    });

    private static MiniGame1PlayerManager BuildSubmarine()
    {
        var go = new GameObject("Submarine");
        go.tag = "Player";
        go.transform.localPosition = new Vector3(SubX, SubY, 0);
        var sr = Sprite(go, SubmarineArt.Sub(MiniGame1SaveManager.currentSkinID, 0), 10);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, the body is moved by code and not by physics, yet its
        // triggers can still report contacts.
        body.isKinematic = true;
        body.gravityScale = 0;
        var hull = go.AddComponent<PolygonCollider2D>();
        hull.isTrigger = true;
        hull.points = SubmarineArt.HullOutline();
        // A second, round collider on the same object, off at the start. The player manager gets
        // it as the shield's collider and the hull as the normal one.
        var bubble = go.AddComponent<CircleCollider2D>();
        bubble.isTrigger = true;
        bubble.radius = 1.4f;
        bubble.enabled = false;

        var player = go.AddComponent<MiniGame1PlayerManager>();
        player.sub1 = SubmarineArt.Frames(0);
        player.sub2 = SubmarineArt.Frames(1);
        // Wreck and whole picture alternate by skin: skin s has its wreck at index 2 * s and its
        // whole picture at 2 * s + 1, so skin 1 uses 2 and 3. Keep that order when adding a skin.
        player.subTextures = new[] { SubmarineArt.Wreck(0), SubmarineArt.Sub(0, 0), SubmarineArt.Wreck(1), SubmarineArt.Sub(1, 0) };
        player.hullOutlines = new[] { SubmarineArt.HullOutline(), SubmarineArt.HullOutline() };
        player.subRenderer = sr;
        var look = go.AddComponent<MiniGame1SubmarineLook>();
        look.target = sr;
        player.animator = look;
        player.normalCollider = hull;
        player.shieldCollider = bubble;
        // Depth grows downwards while y falls, so the minimum depth is the upper limit, 3.0, and
        // the maximum is -2.6. Swapping them to look tidy would turn the range inside out.
        player.minDepth = PlayTop;
        player.maxDepth = PlayBottom;
        player.maxRotation = 18f;
        player.maxVerticalSpeed = 9f;
        player.depthEdge = 1f;

        var shield = new GameObject("Shield", go.transform);
        Sprite(shield, SubmarineArt.ShieldBubble(), 12).pixelsPerUnit = 107f;
        // The shield and both speed effects are children of the submarine, so they move and tilt
        // with it. They start inactive, and the player manager holds them to switch on.
        shield.SetActive(false);
        player.shield = shield;
        var tail = new GameObject("ExtraSpeedTail", go.transform);
        tail.transform.localPosition = new Vector3(-2.1f, 0, 0);
        Sprite(tail, SubmarineArt.SpeedTail(), 9);
        tail.SetActive(false);
        player.extraSpeedTail = tail;
        var front = new GameObject("ExtraSpeedFront", go.transform);
        front.transform.localPosition = new Vector3(1.6f, 0, 0);
        Sprite(front, SubmarineArt.SpeedFront(), 12);
        front.SetActive(false);
        player.extraSpeedFront = front;

        player.smoke = Effect(go.transform, "Smoke", new Vector3(0.3f, 0.4f, 0), loop: true, Ink.Alpha(Ink.Hex("#5a5f70"), 200), Ink.Alpha(Ink.Hex("#9aa0b0"), 0), direction: 90f);
        player.reviveParticle = Effect(go.transform, "ReviveSparkle", Vector3.Zero, loop: true, Ink.Hex("#fff6a8"), Ink.Alpha(Color32.white, 0), direction: 90f);
        return player;
    }

    /// <summary>
    /// A steady stream, unlike the explosion's single burst: count is 0 and 18 particles a second
    /// come from the rate. Living 0.8 to 1.4 s each, some 14 to 25 are alive at once. Nothing is
    /// emitted on enabling, so smoke and sparkle wait until they are started.
    /// </summary>
    private static ParticleBurst Effect(Transform parent, string name, Vector3 at, bool loop, Color32 from, Color32 to, float direction)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var burst = go.AddComponent<ParticleBurst>();
        burst.emitOnEnable = false;
        burst.loop = loop;
        burst.rateOverTime = 18f;
        burst.count = 0;
        burst.lifetime = new MinMax(0.8f, 1.4f);
        burst.speed = new MinMax(0.4f, 1.2f);
        burst.size = new MinMax(0.2f, 0.45f);
        burst.endSize = 2f;
        burst.direction = direction;
        burst.spread = 50f;
        burst.emitRadius = 0.6f;
        burst.startColor = from;
        burst.endColor = to;
        burst.texture = SubmarineArt.Puff();
        burst.sortingOrder = 13;
        return burst;
    }

    private static MiniGame1SonicBlast BuildSonicBlast(MiniGame1LevelGenerator generator)
    {
        var go = new GameObject("SonicBlast");
        Sprite(go, SubmarineArt.SonicWave(), 12).pixelsPerUnit = 60f;
        var body = go.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.gravityScale = 0;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // As tall as the whole view and centred on y = 0, the wave sweeps every height wherever
        // the submarine is. It covers the 17 units from the submarine to the entry point in 1.2 s,
        // about 14 units a second.
        box.size = new Vector2(1.6f, 10f);
        var blast = go.AddComponent<MiniGame1SonicBlast>();
        blast.levelGenerator = generator;
        blast.startPosition = new Vector2(SubX, 0);
        blast.endPosition = new Vector2(EnterX, 0);
        blast.time = 1.2f;
        go.transform.localPosition = new Vector3(SubX, 0, 0);
        go.SetActive(false);
        return blast;
    }

    /// <summary>
    /// Returns the renderer so that callers can still adjust it, as the chain, shield and sonic
    /// wave do with their scale. A higher pixels-per-unit value makes the picture smaller in the
    /// world; a higher order draws it further in front.
    /// </summary>
    internal static SpriteRenderer Sprite(GameObject go, Texture picture, int order, float ppu = SubmarineArt.PixelsPerUnit)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.pixelsPerUnit = ppu;
        sr.sortingOrder = order;
        return sr;
    }
}
