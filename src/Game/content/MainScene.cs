/*
 * Builds the main scene in one pass and wires its parts together by assigning references. The
 * controllers come first; home, slots and guide stay in locals because the board, buttons and
 * panels they refer to are built later and then stored in their fields. The camera and board
 * follow, then the canvas with its bars and buttons, and the dialogs and panels. Several steps
 * read a field that an earlier step filled, so the statements cannot be reordered freely.
 * GameMasterTemplate is separate because the title scene hands the same services to its own
 * controller.
 */
using Cindral.Engine.Audio;
using Cindral.Engine.Scene;
using Cindral.Game.Board;
using Cindral.Game.Content.Audio;
using Cindral.Game.Content.Battle;
using Cindral.Game.Content.Board;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.Guide;
using Cindral.Game.Content.Map;
using Cindral.Game.Content.Progress;
using Cindral.Game.Content.UI;
using Cindral.Game.Content.World;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Effects;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;

namespace Cindral.Game.Content;

/// <summary>Builds the main scene: its controllers, the app services, the battlefield and the screen.</summary>
public static class MainScene
{
    /// <summary>
    /// The title scene's Play button goes to this number, so it must differ from TitleScene.Index,
    /// which is 0.
    /// </summary>
    public const int Index = 1;
    public const string SceneName = "Main";

    public static void Build(Scene scene, Parameters parameters, GameConfig config, Func<string, AudioClip> clips) =>
        scene.Construct(() =>
        {
            var controllers = new GameObject(scene, "Controllers");
            // Both records are set in the initialiser, so the controllers already hold them when
            // they are added.
            controllers.AddComponent(new ParametersController { parameters = parameters });
            controllers.AddComponent(new ConfigController { config = config });
            controllers.AddComponent<LocaliseManager>();
            var guide = controllers.AddComponent<GuideManager>();
            controllers.AddComponent<GiftBoxesController>();
            controllers.AddComponent<OfflineStamp>();
            // Before the home controller, whose save on going away then carries the minute under way.
            controllers.AddComponent<ProgressSampler>();
            controllers.AddComponent<AdmobController>();
            var slots = controllers.AddComponent<RunSlotManager>();
            // One set of effects serves both the shooting templates made per level and the
            // battlefield, so it is made before either.
            var effects = new EffectTemplates(scene);
            var shot = SoundLibrary.Shot(clips);
            // Only what exists by now is set here. The board, the dialogs and the buy button's
            // parts are assigned to home further down, as each is built.
            var home = controllers.AddComponent(new HomeController
            {
                gameMaster = GameMasterTemplate(scene, clips),
                sceneName = SceneName,
                music = Music.Type.MainMusic,
                planePrefabs = TowerTemplates.Build(scene, parameters, level => ShootingTemplates.Build(scene, level, effects, shot)),
                boxPrefab = GiftBoxTemplate.Build(scene),
                slotManager = slots,
                guideManager = guide,
            });
            // Coins and towers always agree: the board and the stage's battle state go into every
            // flush of progress, and a frame that changed only the board flushes at its end.
            controllers.AddComponent(new BoardGoesWithEveryFlush { home = home });

            new GameObject(scene, "Notifications").AddComponent<NotificationController>();

            // The board, guide and battlefield builders all take this camera, so it comes before
            // them.
            var camera = BattleCamera.Build(scene);
            (home.parkingManager, home.deleteBin) = BoardRig.Build(scene, camera);
            // Reads the bin that the line above has just stored in home; moved higher, it would
            // pass on an unset field.
            SaleNoticePlate.Build(scene, home.deleteBin);
            GuideRig.Build(scene, camera, guide, home.parkingManager);

            var canvas = Ui.Canvas(scene, "MainCanvas", 0);
            canvas.AddComponent<QuitOnBackKey>();
            var battlefield = BattleRig.Build(scene, camera, canvas.transform, effects);
            TopBar.Build(canvas.transform);
            slots.earningPerSecTxt = EarningRatePlate.Build(canvas.transform);
            slots.speedBtn = SpeedButtonPanel.Build(canvas.transform);
            // Takes the button from slots, so speedBtn must be assigned first.
            guide.speedX2Button = slots.speedBtn.gameObject;
            // Declared on its own because the assignment below fills this local and two fields of
            // home at once. Only the guide needs the button itself.
            Engine.UI.Button buy;
            (buy, home.buyPrice, home.buyButtonTowerImage) = BuyButtonPanel.Build(canvas.transform);
            guide.buyButton = buy.gameObject;
            // The merge, shop and career panels are all given the length of the tower table: with
            // 30 entries each receives 30, so a tower added to the tuning reaches all three
            // without a change here.
            home.mergePlane = MergeRevealPanel.Build(scene, parameters.towerParams.Length);
            home.shop = Cindral.Game.Content.Shop.ShopPanel.Build(scene, parameters.towerParams.Length);
            home.levelBonus = LevelUpPanel.Build(scene);
            // The controller is looked up when the dialog closes, not captured now; with no
            // instance the call does nothing.
            home.career = CareerPanel.Build(scene, parameters.towerParams.Length, () => HomeController.Instance?.CloseDialog());
            // Needs levelBonus from the level-up panel above, and is itself needed by the Cover
            // call and the globe buttons below.
            home.playerLevel = PlayerLevelBar.Build(canvas.transform, home.levelBonus);
            var careerButton = CareerButton.Build(canvas.transform, () => HomeController.Instance?.ShowCareerDialog());
            // The stage badge and the career button stand over the far road's right end.
            battlefield.Cover(home.playerLevel.GetComponent<Engine.UI.RectTransform>()!);
            battlefield.Cover(careerButton.GetComponent<Engine.UI.RectTransform>()!);
            guide.openShopButton = MainButtons.Build(canvas.transform);
            FrameRateLabel.Build(canvas.transform);
            TowerInfoCard.Build(scene);
            home.bossDefeatedDialog = BossResultPanels.Defeated(scene);
            home.bossEscapedDialog = BossResultPanels.Escaped(scene);
            home.privacyPolicyDialog = PrivacyPanel.Build(scene);
            home.ratingDialog = RatingPanel.Build(scene);
            // The map panel is handed both the globe and its badge, so the buttons are made first.
            var (globe, badge) = GlobeButtons.Build(canvas.transform, home.playerLevel.gameObject);
            MapPanel.Build(scene, globe, badge);
            home.speedX2Dialog = SpeedX2Panel.Build(scene);
            home.exchangeDialog = ExchangePanel.Build(scene);
            home.offEarning = OfflineEarningPanel.Build(scene);
            home.rubyShop = Cindral.Game.Content.Shop.RubyShopPanel.Build(scene);
            KeysHelpPanel.Build(scene);
            return canvas;
        });

    /// <summary>The services every scene has: dialogs, messages, sound and music.</summary>
    internal static Template GameMasterTemplate(Scene scene, Func<string, AudioClip> clips) => new(scene, "GameMaster", s =>
    {
        // Objects are created in s, the scene handed to the template's builder, not in the outer
        // scene; only clips is captured from the call.
        var master = new GameObject(s, "GameMaster");
        master.AddComponent<GameMaster>();
        master.AddComponent<JobWorker>();
        master.AddComponent<MonoUtils>();

        var dialogs = master.AddComponent<DialogController>();
        // The enum's number is the index, so the order of these lines does not matter, but a
        // dialog filed under the wrong type would be found in place of another.
        dialogs.baseDialogs[(int)DialogType.Pause] = DialogTemplates.Pause(s);
        dialogs.baseDialogs[(int)DialogType.YesNo] = DialogTemplates.YesNo(s);
        dialogs.baseDialogs[(int)DialogType.Ok] = DialogTemplates.Ok(s);
        dialogs.baseDialogs[(int)DialogType.QuitGame] = DialogTemplates.QuitGame(s);
        dialogs.baseDialogs[(int)DialogType.RateGame] = DialogTemplates.RateGame(s);
        dialogs.baseDialogs[(int)DialogType.ImportProgress] = ImportProgressPanel.Template(s);

        // Two sources sit on this object, one of them looping, so a looped sound and a single one
        // do not share a source. Both are added while Sound's initialiser runs, before Sound
        // itself.
        var effects = new GameObject(s, "Sound", master.transform);
        effects.AddComponent(new Sound
        {
            audioSource = effects.AddComponent<AudioSource>(),
            loopAudioSource = effects.AddComponent(new AudioSource { loop = true }),
            otherClips = SoundLibrary.Effects(clips),
            buttonClips = SoundLibrary.Buttons(clips),
        });
        // Music has its own object and looping source, apart from those of the effects.
        var music = new GameObject(s, "Music", master.transform);
        music.AddComponent(new Music
        {
            audioSource = music.AddComponent(new AudioSource { loop = true }),
            musicClips = SoundLibrary.Music(clips),
        });

        // The toast is built as a separate object, so it must be hung under the master to belong
        // to the root returned here.
        ToastTemplate.Build(s).transform.SetParent(master.transform, false);
        return master;
    });
}
