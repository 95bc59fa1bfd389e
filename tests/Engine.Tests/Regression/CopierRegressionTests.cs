using DashDerby.Engine.Tests.Api;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class CopierRegressionTests
{
    // The copier used to write null into delegate fields, wiping the handler the constructor had set.
    [Fact]
    public void Instantiate_DelegateField_KeepsTheConstructionDefault()
    {
        Probe.Fresh();
        var original = InstantiateTests.BuildRunner(asTemplate: true, new SceneObject("Track"));

        var copy = SceneObject.Instantiate(original);

        Assert.Equal((Action)Rig.DefaultCallback, copy.Callback);
        copy.Callback();
        Assert.Equal("fast", original.Label);
    }
}
