/*
 * Provides generated JSON metadata for SaveFileSettings through one shared instance using the
 * content loader's options.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

[JsonSerializable(typeof(SaveFileSettings))]
internal sealed partial class CoreContentContext : JsonSerializerContext
{
    public static CoreContentContext Content { get; } = new(ContentLoader.CreateOptions());
}
