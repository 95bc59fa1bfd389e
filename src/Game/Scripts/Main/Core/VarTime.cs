using DashDerby.Engine;

namespace DashDerby.Game;

// A value with the game time at which it was last set.
public class VarTime<T>
{
    public T value;
    public float time;

    public VarTime(T value, float time)
    {
        this.value = value;
        this.time = time;
    }

    public void Set(T value)
    {
        this.value = value;
        time = Time.GameTime;
    }

    public void Set(T value, float time)
    {
        this.value = value;
        this.time = time;
    }

    public static void Set(object obj, string name, T value, float time) => A.GC.VarTimeSet(obj, name, value, time);
}
