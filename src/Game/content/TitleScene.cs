using System.Numerics;
using Cindral.Engine.Audio;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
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
            controllers.AddComponent(new TitleController
            {
                gameMaster = MainScene.GameMasterTemplate(scene, clips),
                sceneName = SceneName,
                music = Music.Type.MainMusic,
            });

            var canvas = Ui.Canvas(scene, "TitleCanvas", 0);
            canvas.AddComponent<QuitOnBackKey>();
            Ui.Picture(Ui.Element(canvas.transform, "Shade", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(1080, 620)), UiArt.TopShade());
            var name = Ui.Element(canvas.transform, "Name", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 220), new Vector2(960, 240));
            // A name, not a key: the same in both languages.
            name.AddComponent(new RichLabel { text = "Cindral", fontSize = 200, color = Palette.Ember, bold = true, outlineColor = Palette.Ink });
            name.AddComponent<LocalisedTMPText>();

            var play = Ui.Button(canvas.transform, "Play", Vector2.Zero, new Vector2(560, 190), UiArt.Button(Palette.Mint), TextKeys.play, 86, Engine.Input.Key.Enter);
            Ui.Pin(play, Ui.TopCenter, Ui.TopCenter, new Vector2(0, 1440));
            play.gameObject.AddComponent(new ButtonPlay { gotoIndex = MainScene.Index, useScreenFader = true });

            var row = new List<Button>();
            if (!CUtils.IsGameRated() && Links.HasGamePage)
            {
                var rate = SmallButton(canvas, "Rate", UiArt.Button(Palette.Gold), TextKeys.rate, Palette.TextOnGold);
                var ask = rate.gameObject.AddComponent<ShowRateDialog>();
                rate.onClick.AddListener(ask.Show);
                row.Add(rate);
            }
            var quit = SmallButton(canvas, "Quit", UiArt.Button(Palette.Ruby), TextKeys.quit, Palette.Text);
            quit.gameObject.AddComponent(new ButtonOpenDialog { dialogType = DialogType.QuitGame, dialogShow = DialogShow.REPLACE_CURRENT });
            row.Add(quit);
            CentreRow(row);

            LegacyTurretDiorama.Show(scene);
            KeysHelpPanel.Build(scene);
            ScreenFaderRig.Build(scene);
            return canvas;
        });

    private const float SmallButtonWidth = 280;
    private const float SmallButtonGap = 40;

    private static Button SmallButton(GameObject canvas, string name, Sprite face, string captionKey, Engine.Graphics.Color caption) =>
        Ui.Button(canvas.transform, name, Vector2.Zero, new Vector2(SmallButtonWidth, 130), face, captionKey, 56, captionColor: caption);

    /// <summary>The small buttons under Play side by side, the row centred whether Rate is in it or not.</summary>
    private static void CentreRow(IReadOnlyList<Button> row)
    {
        var step = SmallButtonWidth + SmallButtonGap;
        for (var i = 0; i < row.Count; i++)
            Ui.Pin(row[i], Ui.TopCenter, Ui.TopCenter, new Vector2((i - (row.Count - 1) / 2f) * step, 1680));
    }
}
