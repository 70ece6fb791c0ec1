using Rosewood.Desktop.Sound;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Story;

// Plays the main scene's sound through the desktop's audio device in real time: the main menu music, then a story
// passage that moves to the beach, as a scene-change passage hands its item to the scene registry.
// Usage: Rosewood.SoundCheck DATA_DIR; prints "menu at S" and "beach at S" (seconds since the device opened).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Rosewood.SoundCheck DATA_DIR");
    return 2;
}
Log.Written += line => Console.WriteLine(line);
var library = SoundLibrary.ForGame(args[0]);
// Render both pieces before the device opens, so their timing in the output is the game's, not the synthesizer's.
_ = library.Clip("mainMenuAudio").Frames + library.Clip("BEACHAudio").Frames;

const double step = 1.0 / 60;
var host = new GameHost(new FixedStepClock(step)) { CatchBehaviourErrors = false, DataFolder = args[0] };
host.SetService(library);
using var backend = new MonoGameSoundBackend();
host.Sound = backend;
var opened = System.Diagnostics.Stopwatch.StartNew();
var scene = MainSceneBuilder.Build(host);
var audio = scene.Audio!;
// The location switch shows the main menu's advertising splash while the background and the music change.
var menu = new SceneNode("MainMenu");
menu.AddComponent(new MainMenuScript { splash = scene.Splash.Node, splashAnimator = scene.Splash.Animator });
host.AddRoot(menu);

void RunFor(double seconds)
{
    for (var end = opened.Elapsed.TotalSeconds + seconds; opened.Elapsed.TotalSeconds < end;)
    {
        host.RunFrame();
        Thread.Sleep(TimeSpan.FromSeconds(step));
    }
}

audio.PlayMainMenuMusic();
Console.WriteLine($"menu at {opened.Elapsed.TotalSeconds:0.000}");
RunFor(1.5);
var passage = new PassagScript { itemsToActivate = ["BEACH"] };
foreach (var item in passage.itemsToActivate) scene.Stage.Registry.ActivateItem(item);
while (audio.musicAsrc!.Clip != audio.BEACHAudio && opened.Elapsed.TotalSeconds < 10) RunFor(step);
Console.WriteLine($"beach at {opened.Elapsed.TotalSeconds:0.000}");
RunFor(3);
return audio.musicAsrc.Clip == audio.BEACHAudio && audio.musicAsrc.IsPlaying ? 0 : 1;
