/*
 * Holds the names of the posable parts and the slash-separated paths that lead to them. Each path
 * extends its parent's, so together they spell out the hierarchy that FigureBuilder creates, and
 * renaming or moving a part here must go with the same change there.
 */
namespace Tukoburg.Game.Scenes.People;

/// <summary>Names and paths of a person's posable parts, relative to the person's root object.</summary>
public static class FigureParts
{
    public const string Rig = "Rig";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    /// <summary>
    /// FigureBuilder forms the limb names from a side prefix and the rest of the name instead of
    /// using these constants, so the spelling has to agree in both places.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";

    public const string HipsPath = Rig + "/" + Hips;
    public const string SpinePath = HipsPath + "/" + Spine;
    public const string HeadPath = SpinePath + "/" + Head;
    public const string LeftUpperArmPath = SpinePath + "/" + LeftUpperArm;
    /// <summary>
    /// Expands to Rig/Hips/Spine/LeftUpperArm/LeftLowerArm, because the forearm hangs from the
    /// upper arm and the arm from the spine, while the legs start at the hips.
    /// </summary>
    public const string LeftLowerArmPath = LeftUpperArmPath + "/" + LeftLowerArm;
    public const string RightUpperArmPath = SpinePath + "/" + RightUpperArm;
    public const string RightLowerArmPath = RightUpperArmPath + "/" + RightLowerArm;
    public const string LeftUpperLegPath = HipsPath + "/" + LeftUpperLeg;
    public const string LeftLowerLegPath = LeftUpperLegPath + "/" + LeftLowerLeg;
    public const string RightUpperLegPath = HipsPath + "/" + RightUpperLeg;
    public const string RightLowerLegPath = RightUpperLegPath + "/" + RightLowerLeg;
}
