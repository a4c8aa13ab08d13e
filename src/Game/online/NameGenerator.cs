using System.Globalization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>Random guest nicknames: "Guest" and a number, never longer than the given length.</summary>
public sealed class NameGenerator(int nickNameLength)
{
    public static readonly string nickNamePrefix = "Guest";

    public string NickName { get; private set; } = "";

    public void GenerateNewNickName() => NickName = GenerateRandomGuest();

    /// <summary>Seeded by the simulated server clock, so two devices rarely draw alike.</summary>
    public string GenerateRandomGuest()
    {
        var seed = unchecked((int)GameServices.ServerClock.GetSimulatedServerDateTime().Ticks);
        var limit = (int)Math.Pow(10, nickNameLength - nickNamePrefix.Length);
        return nickNamePrefix + new Random(seed).Next(limit).ToString(CultureInfo.InvariantCulture);
    }
}
