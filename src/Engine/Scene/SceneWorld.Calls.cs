namespace DashDerby.Engine;

/// <summary>The lifecycle calls the world makes on behaviours.</summary>
internal enum LifecycleCall { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy, OnGui, OnApplicationQuit }

internal sealed partial class SceneWorld
{
    /// <summary>
    /// Makes one lifecycle call. An exception is logged and the frame goes on, so one faulty
    /// behaviour cannot stop the others, the destroys or the store save (timed sequences do the same).
    /// </summary>
    static void Call(Behaviour b, LifecycleCall call)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Awake: b.Awake(); break;
                case LifecycleCall.OnEnable: b.OnEnable(); break;
                case LifecycleCall.Start: b.Start(); break;
                case LifecycleCall.FixedUpdate: b.FixedUpdate(); break;
                case LifecycleCall.Update: b.Update(); break;
                case LifecycleCall.LateUpdate: b.LateUpdate(); break;
                case LifecycleCall.OnDisable: b.OnDisable(); break;
                case LifecycleCall.OnDestroy: b.OnDestroy(); break;
                case LifecycleCall.OnGui: b.OnGUI(); break;
                case LifecycleCall.OnApplicationQuit: b.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
