namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>
/// Also decides the delegate type: Value handlers take ValueChangedEventArgs, the others
/// ChildChangedEventArgs.
/// </summary>
internal enum ListenerKind
{
    Value,
    ChildAdded,
    ChildChanged,
    ChildRemoved,
}
