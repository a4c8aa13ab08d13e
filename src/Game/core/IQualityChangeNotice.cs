namespace Hollowtown.Game.Core;

/// <summary>The game scene root's notice that the player picked a quality level in the settings.</summary>
public interface IQualityChangeNotice
{
    event Action<int>? OnQualityChanged;
}
