using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Scenes;

/// <summary>
/// The splash that covers scene changes: the loading picture with the logo over the whole screen, above every
/// other canvas, taking every tap while it shows. Its animator has "LogoDemoStart" (fades in, the logo settling)
/// and "LogoDemoEnd" (holds, then fades out over its 1.3 s, when the main menu hides the node).
/// </summary>
public static class SplashBuilder
{
    public const int SortingOrder = 900;

    public const float EndLength = 1.3f;

    public static (SceneNode Node, Animator Animator) Build(SceneNode? parent)
    {
        var canvas = Canvas.Create("SplashCanvas", parent, SortingOrder);
        var splash = new SceneNode("Splash", canvas.Node);
        splash.AddRect().Stretch();
        splash.AddComponent(new CanvasGroup());
        var background = new SceneNode("Background", splash);
        background.AddRect().Stretch();
        background.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/loadingBackground") });
        var logo = new SceneNode("Logo", splash);
        logo.AddRect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(720, 720));
        logo.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/splashLogo"), RaycastTarget = false, PreserveAspect = true });

        var shown = Color.White;
        var gone = Color.White.WithAlpha(0);
        var animator = splash.AddComponent(new Animator
        {
            Controller = new AnimatorController("splash")
                .State("LogoDemoStart", new AnimationClip("LogoDemoStart", 0.35f)
                    .With(new ColorTrack { AlphaOnly = true, Keys = [new(0, gone), new(0.35f, shown)] })
                    .With(new ScaleTrack { Target = "Logo", Keys = [new(0, new Vector3(0.92f, 0.92f, 1)), new(0.35f, Vector3.One)] }))
                .State("LogoDemoEnd", new AnimationClip("LogoDemoEnd", EndLength)
                    .With(new ColorTrack { AlphaOnly = true, Keys = [new(0, shown), new(0.75f, shown), new(EndLength, gone)] })
                    .With(new ScaleTrack { Target = "Logo", Keys = [new(0, Vector3.One), new(EndLength, new Vector3(1.06f, 1.06f, 1))] })),
        });
        splash.SetActive(false);
        return (splash, animator);
    }
}
