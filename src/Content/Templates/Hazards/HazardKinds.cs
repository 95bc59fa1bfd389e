using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Templates.Hazards;

/// <summary>
/// Every hazard by the name level files use, and the templates the obstacle manager draws from.
/// A kind builds either its own template or, given a parent, the same hazard inside a level.
/// </summary>
internal static class HazardKinds
{
    public static readonly IReadOnlyDictionary<string, Func<Transform?, SceneObject>> All = new Dictionary<string, Func<Transform?, SceneObject>>
    {
        ["barrierLeft"] = p => BarrierTemplates.Build(ObstacleType.LeftReduce, p),
        ["barrierRight"] = p => BarrierTemplates.Build(ObstacleType.rightReduce, p),
        ["barrierMiddle"] = p => BarrierTemplates.Build(ObstacleType.middle, p),
        ["barrierSliding"] = p => BarrierTemplates.Build(ObstacleType.moved, p),
        ["mine"] = MineTemplate.Build,
        ["saw"] = TurningHazardTemplates.Saw,
        ["capstan"] = TurningHazardTemplates.Capstan,
        ["punchers"] = CyclicHazardTemplates.Punchers,
        ["pistons"] = CyclicHazardTemplates.Pistons,
        ["hammer"] = CyclicHazardTemplates.Hammer,
        ["sweeper"] = CyclicHazardTemplates.Sweeper,
        ["windmill"] = TurningHazardTemplates.Windmill,
        ["pendulum"] = TurningHazardTemplates.Pendulum,
        ["paddleWheels"] = TurningHazardTemplates.PaddleWheels,
        ["spinner"] = TurningHazardTemplates.Spinner,
    };

    /// <summary>The obstacle manager's templates in its order: the first two are placed from level 4, four from level 9, any of the eight from level 11.</summary>
    public static readonly string[] ObstacleOrder =
        ["barrierMiddle", "barrierSliding", "barrierLeft", "barrierRight", "mine", "saw", "capstan", "punchers"];

    static SceneObject[]? _obstacles;

    /// <summary>The obstacle templates, built once.</summary>
    public static SceneObject[] Obstacles => _obstacles ??= ObstacleOrder.Select(name => All[name](null)).ToArray();

    public static string Names => string.Join(", ", All.Keys);
}
