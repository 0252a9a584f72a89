/*
 * Copies the given view's rotation, height and distance into the main camera's SmoothFollow, then
 * switches off the trigger's box collider.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What the camera triggers share: only a wheel counts, and each fires once.</summary>
internal static class ChaseViewTrigger
{
    public static void Fire(Component trigger, Collider other, ChaseView view)
    {
        if (!other.gameObject.CompareTag(Tags.Wheel)) return;
        // The runtime type, so a missing-reference error names the concrete trigger.
        string owner = trigger.GetType().Name;
        var camera = MissingSceneReference.Need(GameObject.FindWithTag(Tags.MainCamera), owner, "main camera");
        var follow = MissingSceneReference.Need(camera.GetComponent<SmoothFollow>(), owner, nameof(SmoothFollow));
        follow.rotation = view.rotation;
        follow.height = view.height;
        follow.distance = view.distance;
        // Comes last: if a lookup above throws, the collider stays enabled.
        MissingSceneReference.Need(trigger.GetComponent<BoxCollider>(), owner, "box collider").Enabled = false;
    }
}
