using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>A buffered remote call kept for players who join later; OthersBuffered calls skip their sender on replay.</summary>
internal sealed record BufferedCall(RpcNotice Call, bool SkipsSender, int Bytes);
