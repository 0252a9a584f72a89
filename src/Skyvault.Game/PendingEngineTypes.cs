// TEMPORARY: stand-ins for engine types that land with the rendering/audio branch; removed at its merge.
namespace Skyvault.Engine;

public sealed class ParticleSystem : Component
{
    public bool isPlaying { get; private set; }
    public void Play() => isPlaying = true;
    public void Stop() => isPlaying = false;
    public void Emit(int count) { }
}

public sealed class Text : UIRect
{
    public string text { get; set; } = "";
}

public sealed class AudioSource : Component
{
    public float pitch { get; set; } = 1f;
}
