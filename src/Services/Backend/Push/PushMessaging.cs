using System.Security.Cryptography;
using Hollowtown.Engine;

namespace Hollowtown.Services.Backend.Push;

/// <summary>The push-messaging stand-in: one registration token per installation, kept in the data folder.</summary>
public sealed class PushMessaging
{
    public const string TokenFileName = "push-token";

    private readonly string tokenFile;
    private readonly Action<Action> dispatch;
    private readonly Lock gate = new();
    private EventHandler<TokenReceivedEventArgs>? tokenReceived;

    public PushMessaging(string dataFolder, Action<Action>? dispatch = null)
    {
        Directory.CreateDirectory(dataFolder);
        tokenFile = Path.Combine(dataFolder, TokenFileName);
        this.dispatch = dispatch ?? MainThread.Post;
    }

    /// <summary>The installation's token once started; empty before.</summary>
    public string Token { get; private set; } = "";

    /// <summary>Raised with the token when messaging starts; a handler added later gets the known token at once.</summary>
    public event EventHandler<TokenReceivedEventArgs> TokenReceived
    {
        add
        {
            lock (gate)
            {
                tokenReceived += value;
                if (Token.Length > 0)
                {
                    var token = Token;
                    dispatch(() => value?.Invoke(this, new TokenReceivedEventArgs(token)));
                }
            }
        }
        remove
        {
            lock (gate)
                tokenReceived -= value;
        }
    }

    /// <summary>Desktop installations receive no push messages; subscribing is allowed so callers need no special case.</summary>
    public event EventHandler<EventArgs> MessageReceived
    {
        add { }
        remove { }
    }

    /// <summary>Loads the installation's token, making one on the first start, and announces it.</summary>
    public void Start()
    {
        var token = LoadOrCreate();
        EventHandler<TokenReceivedEventArgs>? handlers;
        lock (gate)
        {
            Token = token;
            handlers = tokenReceived;
        }
        if (handlers is not null)
            dispatch(() => handlers(this, new TokenReceivedEventArgs(token)));
    }

    private string LoadOrCreate()
    {
        try
        {
            if (File.Exists(tokenFile) && File.ReadAllText(tokenFile).Trim() is { Length: 64 } stored && stored.All(char.IsAsciiHexDigit))
                return stored;
            var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
            File.WriteAllText(tokenFile, token);
            return token;
        }
        catch (IOException e)
        {
            Log.Exception(e, "PushMessaging: token file unusable, a token for this run is used");
            return Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        }
    }
}
