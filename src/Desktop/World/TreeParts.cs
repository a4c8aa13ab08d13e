/*
 * Instantiates a tree template, turns its mesh renderers into parts placed relative to the root,
 * and caches the list by template name.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.World;

/// <summary>The primitive parts of tree templates, read once from an inactive copy of each template.</summary>
internal static class TreeParts
{
    private static readonly Dictionary<string, IReadOnlyList<TreePart>> cache = new(StringComparer.Ordinal);

    public static IReadOnlyList<TreePart> Of(string template)
    {
        if (cache.TryGetValue(template, out var parts))
            return parts;
        // An unknown template is remembered as having no parts.
        if (!Templates.Contains(template))
            return cache[template] = [];
        var copy = GameObject.Instantiate(template, active: false);
        // Cancels the copy's own placement, leaving each part relative to the root; a matrix
        // without an inverse falls back to identity.
        var toRoot = Matrix4x4.Invert(copy.Transform.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        parts = copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => new TreePart(r.mesh, r.Transform.LocalToWorldMatrix * toRoot, r.material.Color))
            .ToList();
        EngineObject.Destroy(copy);
        return cache[template] = parts;
    }
}
