using System.Security.Cryptography;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>Keys for pushed children: the time in milliseconds, then a counter and random characters, all sortable as text.</summary>
public static class PushIds
{
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private static readonly Lock gate = new();
    private static long lastMs;
    private static readonly char[] tail = new char[12];

    public static string Next()
    {
        lock (gate)
        {
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            if (now > lastMs)
            {
                lastMs = now;
                for (var i = 0; i < tail.Length; i++)
                    tail[i] = Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
            }
            else
            {
                Increment();
            }
            var head = new char[8];
            var time = lastMs;
            for (var i = 7; i >= 0; i--)
            {
                head[i] = Alphabet[(int)(time % 64)];
                time /= 64;
            }
            return new string(head) + new string(tail);
        }
    }

    // keys made in the same millisecond still sort in order of making
    private static void Increment()
    {
        for (var i = tail.Length - 1; i >= 0; i--)
        {
            var next = Alphabet.IndexOf(tail[i]) + 1;
            if (next < Alphabet.Length)
            {
                tail[i] = Alphabet[next];
                return;
            }
            tail[i] = Alphabet[0];
        }
    }
}
