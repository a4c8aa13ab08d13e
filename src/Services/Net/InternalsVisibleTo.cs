using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Hollowtown.Desktop")]
[assembly: InternalsVisibleTo("Hollowtown.Server")]
[assembly: InternalsVisibleTo("Hollowtown.Services.Tests")]
[assembly: InternalsVisibleTo("Hollowtown.Game.Tests")]
