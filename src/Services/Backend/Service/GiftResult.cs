/*
 * Outcome of sending a gift; Failed covers database errors in look-up and write.
 */
namespace Hollowtown.Services.Backend.Service;

public enum GiftResult
{
    Sent,
    InvalidNickname,
    UnknownPlayer,
    InvalidReward,
    Failed,
}
