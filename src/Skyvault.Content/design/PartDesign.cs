using System.Numerics;

namespace Skyvault.Game;

public enum PartShape { Box, Capsule, Sphere }

/// <summary>
/// One rigid part of the bike or the rider, laid out in the riding plane relative to the bike's
/// origin (on the ground, midway between the wheels): it spans from <c>a</c> to <c>b</c> with the
/// given thickness (a sphere sits at <c>a</c> with diameter <c>thickness</c>), <c>depth</c> across
/// the plane and its centre <c>z</c> off it.
/// </summary>
public sealed record PartDesign(
    string name, string parent, PartShape shape, Vector2 a, Vector2 b, float thickness, float depth, float z,
    float mass, string layer, string tag = "Untagged");

public enum JointKind { Hinge, Configurable }

/// <summary>A joint on part <c>owner</c> holding it to part <c>connected</c> at a point of the plane.</summary>
public sealed record JointDesign(JointKind kind, string owner, string connected, Vector2 anchor, string role = "");
