/*
 * Joins the art's part names into paths below the rig, which PeopleAnimations uses as keys for its
 * poses. The alias is needed because the plain name FigureParts would bind to the class of that
 * name in this namespace.
 */
using Art = Tukoburg.Game.Content.People.FigureParts;

namespace Tukoburg.Game.Scenes.People;

/// <summary>Paths of a person's posable parts relative to the person's root: the art's figure parts under the "Rig" object.</summary>
public static class FigurePaths
{
    /// <summary>
    /// FigureRigging gives its rig object this same constant as a name, which keeps the paths
    /// valid.
    /// </summary>
    public const string Rig = "Rig";

    public const string HipsPath = Rig + "/" + Art.Hips;
    public const string SpinePath = HipsPath + "/" + Art.Spine;
    public const string HeadPath = SpinePath + "/" + Art.Head;
    public const string LeftUpperArmPath = SpinePath + "/" + Art.LeftUpperArm;
    public const string LeftLowerArmPath = LeftUpperArmPath + "/" + Art.LeftLowerArm;
    public const string RightUpperArmPath = SpinePath + "/" + Art.RightUpperArm;
    public const string RightLowerArmPath = RightUpperArmPath + "/" + Art.RightLowerArm;
    /// <summary>
    /// The hand is a child of the forearm with no ragdoll body of its own.
    /// </summary>
    public const string RightHandPath = RightLowerArmPath + "/" + Art.RightHand;
    public const string LeftUpperLegPath = HipsPath + "/" + Art.LeftUpperLeg;
    public const string LeftLowerLegPath = LeftUpperLegPath + "/" + Art.LeftLowerLeg;
    public const string RightUpperLegPath = HipsPath + "/" + Art.RightUpperLeg;
    public const string RightLowerLegPath = RightUpperLegPath + "/" + Art.RightLowerLeg;
}
