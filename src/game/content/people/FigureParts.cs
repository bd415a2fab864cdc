/*
 * Holds the names by which code finds a figure's joints through FigureBuilder.Find.
 */
namespace Tukoburg.Game.Content.People;

/// <summary>The names of a figure's posable parts; each part's object sits at its joint, so rotating it swings what hangs below.</summary>
public static class FigureParts
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    /// <summary>
    /// FigureBuilder composes the limb names from "Left" or "Right" plus a suffix such as
    /// "UpperArm" and doesn't read these constants, so change both together; otherwise Find returns
    /// null.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    /// <summary>
    /// Parents come before the parts that hang from them. A new constant must be added here by
    /// hand.
    /// </summary>
    public static readonly string[] All =
    [
        Hips, Spine, Head, LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    ];
}
