namespace Emberholt.Game.Tests.Core;

public class ExtensionPointTests
{
    [Fact]
    public void A_step_runs_the_hooks_of_the_class_that_it_names()
    {
        var host = new Derived();

        Utils.InvokeMany(typeof(Base), host, "Hit_", 3);
        Assert.Equal(["private 3", "protected 3"], host.Calls.Order());

        host.Calls.Clear();
        Utils.InvokeMany(typeof(Derived), host, "Hit_", 4);
        Assert.Equal(["derived 4", "protected 4"], host.Calls.Order());
    }

    [Fact]
    public void A_failing_hook_stops_the_step_with_its_own_error() =>
        Assert.Throws<FormatException>(() => Utils.InvokeMany(typeof(Derived), null, "Fail_"));

    [Fact]
    public void Steps_of_every_frame_allocate_nothing()
    {
        var host = new Derived();
        RunFrames();

        Assert.Equal(0, Allocations.Fewest(3, RunFrames));
        Assert.Equal(800, host.Frames);

        void RunFrames()
        {
            for (var i = 0; i < 200; i++)
            {
                Utils.InvokeMany(typeof(Derived), host, "Frame_");
                Utils.InvokeMany(typeof(Derived), host, "Unheard_", i, DamageType.Crit);
            }
        }
    }

    private class Base
    {
        public List<string> Calls { get; } = [];

        protected void Hit_Protected(int amount) => Calls.Add($"protected {amount}");

        private void Hit_Private(int amount) => Calls.Add($"private {amount}");
    }

    private sealed class Derived : Base
    {
        public int Frames { get; private set; }

        private static void Fail_Always() => throw new FormatException();

        private void Hit_Derived(int amount) => Calls.Add($"derived {amount}");

        private void Frame_Count() => Frames++;
    }
}
