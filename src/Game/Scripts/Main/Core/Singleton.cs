using DashDerby.Engine;

namespace DashDerby.Game;

// How every manager is found: the scene's first T, or a new surviving object with a T.
public class Singleton<T> : MB where T : Singleton<T>, new()
{
    static readonly object lockObj = new();
    static T? _Instance;

    static Singleton() => SingletonCache.Add(() => _Instance = null);

    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                if (!_Instance.IsAlive()) _Instance = SceneObject.FindObjectOfType<T>();
                if (!_Instance.IsAlive())
                {
                    var obj = new SceneObject(typeof(T).Name);
                    _Instance = obj.AddComponent<T>();
                    SceneObject.DontDestroyOnLoad(obj);
                }
                return _Instance!;
            }
        }
    }
}
