using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>Marks the menu's main panel.</summary>
public sealed class MainPanelController : Component;
