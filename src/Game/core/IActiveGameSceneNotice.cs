namespace Hollowtown.Game.Core;

/// <summary>The district manager's notice of the scene made active, which lights, fog and ambient sound follow.</summary>
public interface IActiveGameSceneNotice
{
    event Action<SceneName>? OnActiveGameSceneChange;
}
