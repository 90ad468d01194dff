/*
 * Builds the whole scene in code: camera and backdrop, sounds and music, then the field with its
 * paddles, ball and physics, and last the game manager, the UI manager and the menus. Objects are
 * made before the components that refer to them, and the references are set by hand. The same size
 * constants feed both the pictures and the physics, so what is drawn and what the ball hits agree.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The paddle game's scene, "MiniGame5", on the portrait canvas: the table with a goal at each end
/// (the camera shows 12.8 units of height, the field 10.6 of them, leaving room behind each paddle for the ball, so it is never pinned against an end wall), the computer's or second player's
/// paddle at the top, the player's at the bottom, the ball, the bursts at the goals, the music and
/// the menus.
/// </summary>
public static class PaddleScene
{
    public const float CameraSize = 6.4f;
    /// <summary>
    /// The goal zones end at 5.3 + 0.75 = 6.05, inside the camera's half height of 6.4, so a ball
    /// in the goal stays in view. A deeper goal needs a larger CameraSize.
    /// </summary>
    public static readonly PaddleField Field = new(3.3f, 5.3f, 1.2f, 0.75f);
    public const float BallRadius = 0.28f, PaddleHalfLength = 0.55f, PaddleRadius = 0.3f;
    /// <summary>
    /// Both homes lie within the 0.5 to 4.3 that clampTargetY allows. Even at 4.3 a paddle's back
    /// edge is at 4.6, leaving 0.7 before the end wall for a ball 0.56 across.
    /// </summary>
    public static readonly Vector3 BottomHome = new(0, -4f, 0), TopHome = new(0, 4f, 0);

    public static void Build(Scene scene)
    {
        Screen.orientation = ScreenOrientation.Portrait;
        MiniGameCamera.Place(CameraSize, "#1f9a86");
        var back = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        back.sprite = MiniGameArt.HubBackground();
        // Drawing order from back to front: backdrop -100, table -50, paddles 5, ball 10, bursts
        // 20.
        back.sortingOrder = -100;
        back.gameObject.AddComponent<StretchImage>();

        var soundsObject = new GameObject("MiniGame5SoundManager");
        soundsObject.AddComponent<AudioSource>();
        var sounds = soundsObject.AddComponent<MiniGame5SoundManager>();
        sounds.button = MiniGameSounds.Button;
        sounds.ball = MiniGameSounds.PaddleKnock;
        sounds.playerScore = MiniGameSounds.PaddlePlayerScores;
        sounds.aiScore = MiniGameSounds.PaddleComputerScores;
        sounds.win = MiniGameSounds.PaddleWin;
        sounds.lose = MiniGameSounds.PaddleLose;
        sounds.backgroundMusic = MiniGameSounds.PaddleMusic;

        var music = new GameObject("BackgroundMusic");
        // Must stay the first child of BackgroundMusic: the UI manager's MatchMusic switches child
        // 0 on for a match and off after it, while the music setting is given the parent.
        var matchMusic = new GameObject("MatchMusic", music.transform);
        var source = matchMusic.AddComponent<AudioSource>();
        source.clip = MiniGameSounds.PaddleMusic;
        source.loop = true;
        source.playOnAwake = true;
        source.volume = 0.45f;
        matchMusic.SetActive(false);

        var field = new GameObject("GamePlay");
        var table = new GameObject("Table", field.transform).AddComponent<SpriteRenderer>();
        table.sprite = PaddleArt.Table(Field);
        table.pixelsPerUnit = PaddleArt.PixelsPerUnit;
        table.sortingOrder = -50;
        var bottom = Paddle(field.transform, "BottomPaddle", BottomHome, MiniGame5PlayerController.PaddlePosition.bottom);
        var top = Paddle(field.transform, "TopPaddle", TopHome, MiniGame5PlayerController.PaddlePosition.top);
        var ball = new GameObject("Ball", field.transform);
        ball.transform.localPosition = Vector3.Zero;
        var ballPicture = ball.AddComponent<SpriteRenderer>();
        ballPicture.sprite = PaddleArt.Ball(BallRadius);
        ballPicture.pixelsPerUnit = PaddleArt.PixelsPerUnit;
        ballPicture.sortingOrder = 10;
        ball.AddComponent<MiniGame5BallPhysics>();
        var physics = new GameObject("FieldPhysics", field.transform).AddComponent<MiniGame5Physics>();
        // These sizes must be set before anything reads physics.World, which is created once on
        // first use from the values it finds; later changes would not reach it.
        physics.bounds = Field;
        physics.ballRadius = BallRadius;
        physics.paddleHalfLength = PaddleHalfLength;
        physics.paddleRadius = PaddleRadius;
        physics.ball = ball.transform;
        physics.bottomPaddle = bottom.transform;
        physics.topPaddle = top.transform;

        var game = new GameObject("MiniGame5GameManager").AddComponent<MiniGame5GameManager>();
        game.bottomPaddle = bottom;
        game.topPaddle = top;
        game.bottomPadleOriginalPos = BottomHome;
        game.topPaddleOriginalPos = TopHome;
        game.ballBottomStart = new Vector3(0, -2f, 0);
        game.ballTopStart = new Vector3(0, 2f, 0);
        game.ballCenterStart = Vector3.Zero;
        // A goal's burst has the colour of the side that scores there, not the one defending it: a
        // ball in the top goal is the bottom player's point.
        game.particleTop = Burst(field.transform, "ParticleTop", Field.GoalCentre(PaddleWorld.TopGoal), PaddleArt.PlayerColour);
        game.particleBottom = Burst(field.transform, "ParticleBottom", Field.GoalCentre(PaddleWorld.BottomGoal), PaddleArt.ComputerColour);

        var ui = new GameObject("MiniGame5UIManager").AddComponent<MiniGame5UIManager>();
        ui.gamePlay = field;
        ui.backgroundMusic = music;
        PaddleMenus.Build(ui);
        // Switched off once everything is in place; starting a match shows it, and Escape pauses
        // only while it is shown.
        field.SetActive(false);
    }

    private static MiniGame5PlayerController Paddle(Transform field, string name, Vector3 home, MiniGame5PlayerController.PaddlePosition end)
    {
        var go = new GameObject(name, field);
        go.tag = MiniGame5Constants.PLAYER;
        // Placed before the controller is added, because its Awake keeps the current position as
        // startingPosition, where the computer's paddle returns.
        go.transform.localPosition = home;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = PaddleArt.Paddle(end == MiniGame5PlayerController.PaddlePosition.bottom, PaddleHalfLength, PaddleRadius);
        picture.pixelsPerUnit = PaddleArt.PixelsPerUnit;
        picture.sortingOrder = 5;
        var paddle = go.AddComponent<MiniGame5PlayerController>();
        // Has to be set before the controller first looks up its body, which it then keeps. The
        // default is bottom, so a top paddle asked too early would steer the bottom one's body.
        paddle.paddlePosition = end;
        return paddle;
    }

    /// <summary>A burst of confetti in the scoring side's colour, fired at a goal when a point is scored there.</summary>
    private static ParticleBurst Burst(Transform field, string name, Vector2 at, Color32 colour)
    {
        var p = new GameObject(name, field).AddComponent<ParticleBurst>();
        p.transform.localPosition = new Vector3(at, 0);
        // Without this, showing the field could set off confetti before a goal.
        p.emitOnEnable = false;
        p.count = 36;
        p.lifetime = new MinMax(0.5f, 0.9f);
        p.speed = new MinMax(2f, 5f);
        p.size = new MinMax(0.1f, 0.22f);
        p.damping = 1.5f;
        p.startColor = colour;
        p.endColor = Ink.Alpha(HudArt.Gold, 0);
        p.shape = ParticleBurst.Shape.Square;
        p.sortingOrder = 20;
        return p;
    }
}
