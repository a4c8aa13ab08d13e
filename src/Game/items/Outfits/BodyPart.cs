namespace Hollowtown.Game.Items.Outfits;

/// <summary>The pieces of the base body that outfits show or hide.</summary>
[Flags]
public enum BodyPart
{
    bodyArms = 1,
    bodyFeet = 2,
    bodyHands = 4,
    bodyHead = 8,
    bodyLegs = 16,
    bodyTorso = 32,
    headHair = 64,
    hatHair = 128,
    bodyButt = 256,
    bodyClavis = 512,
}
