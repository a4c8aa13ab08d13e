namespace Hollowtown.Game.Scenes.Layout;

/// <summary>The small things of a street, each built from a few primitives.</summary>
public enum PropKind
{
    Tree,
    Lamp,
    Car,
    Barrel,
    Crate,
    Bench,
    Fence,
    Debris,
    Gate,
    Fire,
    Mud,
}
