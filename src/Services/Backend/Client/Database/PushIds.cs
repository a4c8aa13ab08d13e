using System.Security.Cryptography;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>Keys for pushed children: the time in milliseconds, then a counter and random characters, all sortable as text.</summary>
public static class PushIds
{
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private static readonly Lock Gate = new();
    private static long lastMs;
    private static readonly char[] Tail = new char[12];

    public static string Next()
    {
        lock (Gate)
        {
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            if (now > lastMs)
            {
                lastMs = now;
                for (var i = 0; i < Tail.Length; i++)
                    Tail[i] = Alphabet[RandomNumberGenerator.GetInt32(Alphabet.Length)];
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
            return new string(head) + new string(Tail);
        }
    }

    // keys made in the same millisecond still sort in order of making
    private static void Increment()
    {
        for (var i = Tail.Length - 1; i >= 0; i--)
        {
            var next = Alphabet.IndexOf(Tail[i]) + 1;
            if (next < Alphabet.Length)
            {
                Tail[i] = Alphabet[next];
                return;
            }
            Tail[i] = Alphabet[0];
        }
    }
}
