using Raylib_cs;

// The yardstick for the game's start-up: a bare raylib window that says when its first frame is
// drawn and then keeps drawing, as the game does, until it is closed.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(405, 720, "Blank");
Raylib.SetTargetFPS(60);
bool reported = false;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.EndDrawing();
    if (reported) continue;
    reported = true;
    Console.WriteLine("first-frame");
    Console.Out.Flush();
}
Raylib.CloseWindow();
