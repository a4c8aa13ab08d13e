namespace Hollowtown.Game.UI.Menu;

/// <summary>The main view of the menu; listeners such as the training tutorial follow its visibility.</summary>
public sealed class MainViewController : PanelControllerBase;
