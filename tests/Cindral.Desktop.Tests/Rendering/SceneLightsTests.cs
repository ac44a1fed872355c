/*
 * Checks the bit mask SceneLights.Reaching returns for a ball, where bit 0 stands for the first
 * light added and bit 1 for the second.
 */
using System.Numerics;
using Cindral.Desktop.Rendering;
using Cindral.Engine.Rendering;

namespace Cindral.Desktop.Tests.Rendering;

public class SceneLightsTests
{
    /// <summary>Two lights of range 2, at x = 0 and x = 10 (the engine's world and raylib's agree on x).</summary>
    private static SceneLights TwoLights()
    {
        var lights = new SceneLights();
        lights.Add(new PointLight { range = 2f }, new Vector3(0, 0, 0));
        lights.Add(new PointLight { range = 2f }, new Vector3(10, 0, 0));
        return lights;
    }

    /// <summary>
    /// A light counts when its distance is within its range plus the radius: 2 + 0.5 = 2.5 lies
    /// between 2.4 and 2.6, and at x = 5 both lights are 5 away, within 2 + 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0b01)]
    [InlineData(2.4f, 0.5f, 0b01)]
    [InlineData(2.6f, 0.5f, 0b00)]
    [InlineData(5f, 4f, 0b11)]
    [InlineData(9f, 0.1f, 0b10)]
    public void A_model_is_lit_only_by_the_lights_whose_range_reaches_its_ball(float x, float radius, int reaching) =>
        Assert.Equal(reaching, TwoLights().Reaching(new Vector3(x, 0, 0), radius));
}
