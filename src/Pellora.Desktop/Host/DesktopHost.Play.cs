using Pellora.Desktop.Audio;
using Pellora.Desktop.Rendering;
using Pellora.Engine.Input;
using Pellora.Engine.Scene;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>The loop of a window a person plays in, or a script or recording plays in first.</summary>
internal static partial class DesktopHost
{
    private static int Play(World world, Renderer renderer, RaylibAudio? audio, ScriptPlayer? player, InputRecorder? recorder, WindowKeeper keeper, CancellationToken stop)
    {
        using var edges = WindowEdges.Install(out var unreachable);
        if (edges is null)
        {
            world.Log.Info($"a click shorter than a frame may be missed: {unreachable}");
        }

        var input = new WindowInput(recorder is null ? world.Input.Enqueue : recorder.Feed, edges);
        var screen = world.Screen;
        var shown = new ScreenSize(screen.width, screen.height);
        var focused = true;
        var paused = false;
        var muted = false;
        var first = true;
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, screen.width, screen.height);
            Raylib.EndDrawing();
            if (first)
            {
                first = false;
                NoteFirstFrame(world.Log);
            }
        };
        while (!Raylib.WindowShouldClose() && !stop.IsCancellationRequested && !world.QuitRequested)
        {
            keeper.Update();
            if (player is { Recorded: true, Finished: false })
            {
                // The recording sets the size; the window is asked to follow it.
                if (new ScreenSize(screen.width, screen.height) is var recorded && recorded != shown)
                {
                    shown = recorded;
                    Raylib.SetWindowSize(recorded.Width, recorded.Height);
                }
            }
            else
            {
                screen.width = Raylib.GetRenderWidth();
                screen.height = Raylib.GetRenderHeight();
            }

            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;

                // What the player did is on disk before they turn to something else.
                if (!focused)
                {
                    world.Store.Save();
                }
            }

            // Read every frame, so the game can change either setting while the window is away.
            if (!focused && screen.PauseOnFocusLoss != paused)
            {
                paused = !paused;
                world.ApplicationPause(paused);
            }
            else if (focused && paused)
            {
                paused = false;
                world.ApplicationPause(false);
            }

            if ((!focused && screen.MuteOnFocusLoss) != muted && audio is not null)
            {
                muted = !muted;
                Raylib.SetMasterVolume(muted ? 0f : 1f);
            }

            audio?.Update();
            recorder?.BeforeFrame();
            if (player is { Finished: false })
            {
                // A script plays at a steady frame time, so it shows the game it recorded.
                input.Skip();
                player.BeforeFrame(SaveWindow);
                world.Frame(SteadyFrameTime, draw);
                continue;
            }

            input.Poll();
            if (input.FullScreenAsked)
            {
                WindowKeeper.Toggle();
            }

            // While recording, game time follows the frame count alone, or the replay could not follow it.
            world.Frame(recorder is null ? Raylib.GetFrameTime() : SteadyFrameTime, draw);
        }

        return 0;
    }

    private static void SaveWindow(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
