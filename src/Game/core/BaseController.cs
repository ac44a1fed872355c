using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Game.Effects;
using Cindral.Game.Services;

namespace Cindral.Game.Core;

/// <summary>
/// The base of a scene's controller: it makes sure the app's services exist, counts how
/// often the scene is entered, starts the scene's music and tells the event hub the scene was entered.
/// </summary>
public abstract class BaseController : Behaviour
{
    public Template? gameMaster;
    public string sceneName = "";
    public Music.Type music = Music.Type.MainMusic;
    public int numofEnterScene;

    protected override void Awake()
    {
        if (!GameMaster.Instance.Exists() && gameMaster is not null) Instantiate(gameMaster);
        numofEnterScene = CUtils.IncreaseNumofEnterScene(sceneName);
    }

    protected override void Start()
    {
        PlayerPrefs.Save();
        Music.Instance?.Play(music);
        JobWorker.instance?.EnterScene(sceneName);
    }
}
