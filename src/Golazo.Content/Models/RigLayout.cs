using System.Numerics;

namespace Golazo.Content;

/// <summary>
/// Names and rest positions of the footballer rig's parts, shared by the model and its clips. The rig
/// faces +z with its feet on y = 0; a part's position is relative to its parent.
/// </summary>
internal static class RigLayout
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Head = "Bone007";
    public const string Hair = "HairPosition";
    public const string LUpperArm = "LUpperArm";
    public const string LForearm = "LForearm";
    public const string LHand = "LHand";
    public const string RUpperArm = "RUpperArm";
    public const string RForearm = "RForearm";
    public const string RHand = "RHandPosition";
    public const string LThigh = "LThigh";
    public const string LCalf = "LCalf";
    public const string LFoot = "LeftFeet";
    public const string RThigh = "RThigh";
    public const string RCalf = "RCalf";
    public const string RFoot = "RightFeet";
    public const string Ball = "BallPosition";
    public const string Body = "Box018";
    public const string Shadow = "Shadow";

    public const float ThighLength = 0.46f;
    public const float CalfLength = 0.44f;
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.28f;

    public static readonly Vector3 HipsRest = new(0f, 0.98f, 0f);
    public static readonly Vector3 SpineRest = new(0f, 0.1f, 0f);
    public static readonly Vector3 ChestRest = new(0f, 0.26f, 0f);
    public static readonly Vector3 HeadRest = new(0f, 0.22f, 0f);
    public static readonly Vector3 HairRest = new(0f, 0.27f, 0f);
    public static readonly Vector3 ShoulderRest = new(0.25f, 0.16f, 0f);
    public static readonly Vector3 HipJointRest = new(0.11f, -0.04f, 0f);
    public static readonly Vector3 BallRest = new(0f, 0.11f, 0.55f);
}
