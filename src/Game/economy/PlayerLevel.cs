using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Economy;

/// <summary>
/// Experience from merges and the player level it raises, one level at a time against a
/// threshold that doubles; also the main screen's stage number and its bar over all stages.
/// </summary>
public sealed class PlayerLevel : Behaviour
{

    public Label? stageTxt;
    public Image? stageProgress;
    public float stage1FillAmount = 0.12f;
    public LevelUpBonus? levelBonus;

    public static PlayerLevel? Instance => Singleton<PlayerLevel>.Instance;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    protected override void Start() => SetStage(PlayerData.Instance.GetStageIndex());

    /// <summary>Adds the points of one merge; at most one level is gained, the rest waits for the next merge.</summary>
    public void UpdateProgress(int point)
    {
        // Wide enough for points that pass the largest threshold.
        var points = (long)Utils.GetXPPoint() + point;
        var need = Utils.GetPassLevelPoint();
        if (points >= need)
        {
            LevelUp();
            var doubled = need * 2f;
            Utils.SetPassLevelPoint(doubled >= int.MaxValue ? int.MaxValue : (int)doubled);
            points -= need;
        }
        Utils.SetXPPoint((int)Math.Min(points, int.MaxValue));
    }

    /// <summary>The new level is stored at once; its bonus is shown when the screen is free.</summary>
    public void LevelUp()
    {
        var level = Utils.GetPlayerLevel();
        ShowLevelBonus(level + 1);
        Utils.SetPlayerLevel(level + 1);
    }

    /// <summary>The waiting runs on this object, which is always shown; the dialog's own object is off until then.</summary>
    public void ShowLevelBonus(int newLevel)
    {
        if (levelBonus is not null) StartCoroutine(levelBonus.IEShowBonus(newLevel));
    }

    /// <summary>Shows stage <paramref name="index"/> (0-based); even the first stage shows a little progress.</summary>
    public void SetStage(int index)
    {
        if (stageTxt is not null) stageTxt.text = (index + 1).ToString(CultureInfo.InvariantCulture);
        if (stageProgress is null) return;
        var stages = ParametersController.Instance.parameters.stagesNumber;
        var passed = stages > 0 ? Math.Clamp((index + 1f) / stages, 0f, 1f) : 1f;
        stageProgress.fillAmount = stage1FillAmount + (1f - stage1FillAmount) * passed;
    }
}
