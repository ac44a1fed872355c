using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Shop;

/// <summary>The name of the level a place of the stage map stands for.</summary>
public sealed class MapItemHTP : Behaviour
{
    public Label? levelName;

    public void SetLevelName(string text)
    {
        if (levelName is not null) levelName.text = text;
    }
}
