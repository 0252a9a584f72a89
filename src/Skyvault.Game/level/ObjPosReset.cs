using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Remembers its object's starting pose and puts it back while a checkpoint restart asks for it.</summary>
public sealed class ObjPosReset : Component
{
    public static ObjPosReset? objReset;
    public Vector3 thisObjPos;
    public Quaternion thisObjRot;

    protected override void OnStart()
    {
        thisObjPos = transform.LocalPosition;
        thisObjRot = transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (Checkpoint.checktoReset) Restore();
    }

    public void test()
    {
        Log.Info("agyaaaa");
        Restore();
    }

    private void Restore()
    {
        transform.LocalPosition = thisObjPos;
        transform.LocalRotation = thisObjRot;
    }
}
