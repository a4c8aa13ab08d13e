/*
 * Subscribes to the push service's message and token events and stores the latest token. Awake
 * calls Initialize at once if the backend is ready, otherwise it leaves that to the success event.
 * The initialized flag keeps the handlers from being attached twice and tells OnDestroy whether
 * there are any to detach.
 */
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Push;

namespace Hollowtown.Game.Online;

/// <summary>Registers the device for push messages once the backend is usable and keeps the token; message contents are not used.</summary>
public sealed class BackendMessagingController : SceneSingleton<BackendMessagingController>
{
    private string userToken = "";
    private bool initialized;

    /// <summary>The latest registration token; empty until one arrives.</summary>
    public string UserToken => userToken;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive || Instance != this)
            return;
        if (BackendInit.Instance is { IsBackendReady: true })
            Initialize();
        else
            BackendInit.BackendInitSuccessEvent += Initialize;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Has no effect when Awake never subscribed: removing an absent handler does nothing.
        BackendInit.BackendInitSuccessEvent -= Initialize;
        if (!initialized || !BackendApp.IsInstalled)
            return;
        BackendApp.Messaging.MessageReceived -= ReceiveMessage;
        BackendApp.Messaging.TokenReceived -= ReceiveToken;
    }

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        BackendApp.Messaging.MessageReceived += ReceiveMessage;
        BackendApp.Messaging.TokenReceived += ReceiveToken;
        // Started after both handlers are attached, so a token delivered right away still reaches
        // ReceiveToken.
        BackendApp.Messaging.Start();
    }

    public void ReceiveMessage(object? sender, EventArgs args)
    {
    }

    public void ReceiveToken(object? sender, TokenReceivedEventArgs args) => userToken = args.Token;
}
