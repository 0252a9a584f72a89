using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Moves its object with the keyboard in its own axes: D/A along x, Q/E up/down, W/S along z.</summary>
public sealed class WASD : Component
{
    public float speed = 5f;

    protected override void OnFrame()
    {
        float step = speed * Time.deltaTime;
        if (Input.GetKey(Key.D)) transform.Translate(new Vector3(step, 0f, 0f));
        if (Input.GetKey(Key.A)) transform.Translate(new Vector3(-step, 0f, 0f));
        if (Input.GetKey(Key.E)) transform.Translate(new Vector3(0f, -step, 0f));
        if (Input.GetKey(Key.Q)) transform.Translate(new Vector3(0f, step, 0f));
        if (Input.GetKey(Key.S)) transform.Translate(new Vector3(0f, 0f, -step));
        if (Input.GetKey(Key.W)) transform.Translate(new Vector3(0f, 0f, step));
    }
}
