using Raylib_cs;
using static Raylib_cs.Raylib;

// The floor the game's start-up is measured against: a Raylib-cs window opened as the game opens
// its own (1280x720, resizable, 4x multisampling, vsync asked for), one frame drawn, then closed.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Hextrail bare start-up");
SetTargetFPS(60);
BeginDrawing();
ClearBackground(new Color(12, 14, 20, 255));
DrawText("one frame", 20, 20, 20, Color.RayWhite);
EndDrawing();
CloseWindow();
