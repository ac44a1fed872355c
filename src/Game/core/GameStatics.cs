using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Quorvel;

namespace Cindral.Game.Core;

/// <summary>The game's process-wide state, put back as a fresh process has it, so one process can play several games in a row.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Utils.ResetCaches();
        Const.Reset();
        ParametersController.instance = null;
        LocaliseManager.instance = null;
        CurrencyController.ForgetListeners();
        GameMaster.Forget();
        Guide.GuideManager.Forget();
        Battle.TowersShootBase.Forget();
        Battle.BotsGenerator.Forget();
        Battle.LevelsController.Forget();
        Battle.CoinBox.Forget();
        Battle.SummonBossEffect.Forget();
        Shop.ShopDialog.Forget();
        Shop.ShopBonusesController.Forget();
        Economy.PlayerLevel.Forget();
        StoredRange.Reset();
        PlayerData.Reset();
    }
}
