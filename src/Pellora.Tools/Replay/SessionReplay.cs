/*
 * Replays a session recording in a throwaway profile folder. Run turns the recorded options into
 * services, writes the recorded profile into a fresh settings store, opens a GameSession on that
 * folder and feeds it one recorded frame per step until the player is finished. It then prints
 * either the hash of the level on show or the session's JSON. The order matters: the store must be
 * saved and closed before the session opens the folder, and the folder is deleted last, whether or
 * not the replay succeeded.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Tools.Cli;
using Pellora.Tools.Game;
using Pellora.Tools.Play;

namespace Pellora.Tools.Replay;

/// <summary>
/// A recording of a whole session played back headless: on a copy of the profile as the
/// recording began, at its local time, with its network and service options, from the loading
/// screen, one recorded frame at a time. The state printed is the one pellora game prints.
/// </summary>
public static class SessionReplay
{
    public static int Run(string path, ScriptFile script, SessionStart start, int seed, ScreenSize size, bool hash, TextWriter output, TextWriter warnings)
    {
        // Done before the folder is created, so a bad recorded option throws with nothing to
        // delete.
        var services = Services(path, start.Options);
        var folder = Directory.CreateTempSubdirectory("pellora-replay-").FullName;
        try
        {
            // The block ends the store's life here, so the session below opens a folder that no
            // other store holds open.
            using (var profile = new SqliteSettingsStore(folder, _ => { }))
            {
                foreach (var (key, value) in start.Profile)
                {
                    ProfileKeys.Write(profile, key, value);
                }

                profile.Save();
            }

            using var session = new GameSession(folder, seed, FolderResources.BesideProgram(), warnings, services, start.Start, new ScreenInfo(size.Width, size.Height));
            // Set before Open, so the session already has the recorded network state when it
            // starts loading.
            session.Net.internetReachability = start.Net ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            session.Open();
            var player = new ScriptPlayer(session.World, script.Steps);
            while (!player.Finished)
            {
                player.BeforeFrame(_ => { });
                session.Step();
            }

            if (hash)
            {
                // A session may end where no level exists in the world; the line then reads "none"
                // in place of a hash.
                output.WriteLine("final state hash: " + (GameStart.Level(session.World) is { } level ? StateHash.Of(level) : "none"));
                return 0;
            }

            var buffer = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(buffer))
            {
                GameStateJson.Write(json, session);
            }

            output.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
            return 0;
        }
        finally
        {
            // The session is declared inside the try, so it has been disposed by the time this
            // runs.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The options the window was given, read as the window reads them.</summary>
    private static ServiceOptions Services(string path, IReadOnlyList<KeyValuePair<string, string>> options)
    {
        var services = new ServiceOptions();
        foreach (var (name, value) in options)
        {
            string? problem = null;
            // Arms are tried from the top, so the literals "off" and "none" must come before the
            // arms that take other values. A value its parser rejects fails the guard and falls to
            // the last arm, which reports the parser's reason if it gave one. Each pass builds on
            // the previous services, so a repeated option overrides the earlier one.
            services = name switch
            {
                "--ads" when value == "off" => services with { Ads = null },
                "--ads" when AdSettings.Parse(value, out problem) is { } ads => services with { Ads = ads },
                "--store" when ServiceOptions.ParseStoreDelay(value, out problem) is { } delay => services with { StoreDelay = delay },
                "--products" => services with { Products = value },
                "--remote-config" when value == "none" => services with { NoRemoteConfig = true },
                "--remote-config" => services with { RemoteConfig = value },
                _ => throw new UsageException($"{path}: option {Printable.Of(name)} {Printable.Of(value)}: {problem ?? "not an option a session is recorded with"}"),
            };
        }

        return services;
    }
}
