namespace Cindral.Game.Core;

/// <summary>The controller of the title scene: the app's services come with it, and the scene's entries are counted.</summary>
public sealed class TitleController : BaseController
{
}
