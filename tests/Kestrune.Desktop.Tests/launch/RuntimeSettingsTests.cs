namespace Kestrune.Desktop.Tests;

/// <summary>The collector's settings are shared by every program of the solution, these tests too.</summary>
public sealed class RuntimeSettingsTests
{
    /// <summary>A setting whose name the collector does not know is dropped without a word, and the budget of the youngest
    /// generation then grows with the processor's cache.</summary>
    [Fact]
    public void The_collector_takes_up_the_bound_on_its_youngest_generation()
    {
        var settings = GC.GetConfigurationVariables();
        Assert.Equal(8L << 20, Convert.ToInt64(settings["GCGen0MaxBudget"]));
        Assert.Equal(5L, Convert.ToInt64(settings["GCConserveMem"]));
    }
}
