using System.Numerics;
using Cindral.Engine.Audio;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Title;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content;

/// <summary>
/// Builds the title scene: the game's name at the top, Play leading through a fade into the
/// main scene, and rating and quitting below it. The middle of the screen, between the name and
/// Play (canvas rows 560 to 1380), shows a little turret firing at bugs.
/// </summary>
public static class TitleScene
{
    public const int Index = 0;
    public const string SceneName = "Title";

    public static void Build(Scene scene, Func<string, AudioClip> clips) =>
        scene.Construct(() =>
        {
            var controllers = new GameObject(scene, "Controllers");
            controllers.AddComponent<LocaliseManager>();
            controllers.AddComponent<QuitOnBackKey>();
            controllers.AddComponent(new TitleController
            {
                gameMaster = MainScene.GameMasterTemplate(scene, clips),
                sceneName = SceneName,
                music = Music.Type.MainMusic,
            });

            var canvas = Ui.Canvas(scene, "TitleCanvas", 0);
            Ui.Picture(Ui.Element(canvas.transform, "Shade", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(1080, 620)), UiArt.TopShade());
            var name = Ui.Element(canvas.transform, "Name", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 220), new Vector2(960, 240));
            // A name, not a key: the same in both languages.
            name.AddComponent(new RichLabel { text = "Cindral", fontSize = 200, color = Palette.Ember, bold = true, outlineColor = Palette.Ink });
            name.AddComponent<LocalisedTMPText>();

            var play = Ui.Button(canvas.transform, "Play", Vector2.Zero, new Vector2(560, 190), UiArt.Button(Palette.Mint), TextKeys.play, 86, Engine.Input.Key.Enter);
            Ui.Pin(play, Ui.TopCenter, Ui.TopCenter, new Vector2(0, 1440));
            play.gameObject.AddComponent(new ButtonPlay { gotoIndex = MainScene.Index, useScreenFader = true });

            if (!CUtils.IsGameRated() && Links.HasGamePage)
            {
                var rate = SmallButton(canvas, "Rate", -160, Palette.Gold, TextKeys.rate);
                var ask = rate.gameObject.AddComponent<ShowRateDialog>();
                rate.onClick.AddListener(ask.Show);
            }
            SmallButton(canvas, "Quit", 160, Palette.Ruby, TextKeys.quit).gameObject
                .AddComponent(new ButtonOpenDialog { dialogType = DialogType.QuitGame, dialogShow = DialogShow.REPLACE_CURRENT });

            LegacyTurretDiorama.Show(scene);
            ScreenFaderRig.Build(scene);
            return canvas;
        });

    private static Button SmallButton(GameObject canvas, string name, float x, Engine.Graphics.Color face, string captionKey)
    {
        var button = Ui.Button(canvas.transform, name, Vector2.Zero, new Vector2(280, 130), UiArt.Button(face), captionKey, 56);
        Ui.Pin(button, Ui.TopCenter, Ui.TopCenter, new Vector2(x, 1680));
        return button;
    }
}
