/*
 * Changes a slider's value with and without a listener, and checks that a listener hears each real
 * change once while unheard changes allocate no managed memory.
 */
namespace Stairshot.Engine.Tests;

public sealed class SliderTests
{
    [Fact]
    public void Each_change_reaches_the_listeners_and_a_change_nobody_hears_allocates_nothing()
    {
        using var engine = UiTest.Create();
        var slider = GameObject.CreateUI("Bar").AddComponent<Slider>();
        // A first change before the measurement keeps one-time setup allocations out of the
        // counted bytes.
        slider.value = 0.1f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        slider.value = 0.2f;
        slider.value = 0.3f;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        slider.value = 0.4f;
        slider.value = 0.4f;
        slider.value = 0.5f;

        Assert.Equal(0, allocated);
        Assert.Equal([0.4f, 0.5f], heard);
    }
}
