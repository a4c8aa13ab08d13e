using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine;
using Raylib_cs;
using RenderTexture = Hollowtown.Engine.RenderTexture;

namespace Hollowtown.Desktop.World;

/// <summary>
/// The GPU images behind the engine's render textures: renders the cameras that asked for it, frees released ones,
/// and hands a texture to whoever shows it (raylib's render textures are stored upside down, so draw them flipped).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = [];

    public bool TryGetTexture(RenderTexture texture, out Texture2D image)
    {
        image = default;
        if (!targets.TryGetValue(texture, out var target))
            return false;
        image = target.Texture;
        return true;
    }

    /// <summary>Runs before the frame is drawn, outside the screen's drawing.</summary>
    public void RenderRequested(SceneRenderer scene)
    {
        foreach (var stale in targets.Keys.Where(t => !t.IsCreated).ToArray())
        {
            Raylib.UnloadRenderTexture(targets[stale]);
            targets.Remove(stale);
        }
        foreach (var camera in RenderRequests.Take())
        {
            if (!camera.Alive() || camera.targetTexture is not { IsCreated: true } texture)
                continue;
            if (!targets.TryGetValue(texture, out var target))
                targets[texture] = target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.BeginTextureMode(target);
            scene.Draw(camera);
            Raylib.EndTextureMode();
            texture.MarkRendered();
        }
    }

    public void Dispose()
    {
        foreach (var target in targets.Values)
            Raylib.UnloadRenderTexture(target);
        targets.Clear();
    }
}
