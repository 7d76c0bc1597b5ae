namespace Brask.Art.Kit;

/// <summary>The game's lights, for a camera that looks along +z. Attach one to a scene's root.</summary>
public static class Daylight
{
    /// <summary>Late afternoon in the desert: the game's own look, which the others vary.</summary>
    public static Lighting Afternoon(Bounds? shadowArea = null) =>
        new()
        {
            SunDirection = new(-0.55f, 0.62f, -0.62f),
            SunLight = new(1.2f, 0.86f, 0.55f),
            SkyLight = new(0.4f, 0.42f, 0.62f),
            GroundLight = new(0.26f, 0.2f, 0.22f),
            RimLight = new(0.1f, 0.15f, 0.26f),
            GroundShade = 0.2f,
            ZenithColor = Color.Hex(0x4C6CB0),
            HorizonColor = Color.Hex(0xF4BC8C),
            Haze = (90, 420),
            ShadowArea = shadowArea,
        };

    public static Lighting Dusk(Bounds? shadowArea = null)
    {
        var light = Afternoon(shadowArea);
        light.SunDirection = new(-0.72f, 0.36f, -0.55f);
        light.SunLight = new(1.3f, 0.58f, 0.3f);
        light.SkyLight = new(0.3f, 0.27f, 0.52f);
        light.GroundLight = new(0.2f, 0.13f, 0.19f);
        light.ZenithColor = Color.Hex(0x342F6E);
        light.HorizonColor = Color.Hex(0xEE8558);
        return light;
    }

    /// <summary>Bright enough to fight by; windows and neon carry the scene.</summary>
    public static Lighting Night(Bounds? shadowArea = null)
    {
        var light = Afternoon(shadowArea);
        light.SunDirection = new(0.45f, 0.7f, -0.55f);
        light.SunLight = new(0.42f, 0.46f, 0.66f);
        light.SkyLight = new(0.16f, 0.17f, 0.36f);
        light.GroundLight = new(0.2f, 0.11f, 0.13f);
        light.RimLight = new(0.26f, 0.12f, 0.3f);
        light.ZenithColor = Color.Hex(0x0B0E26);
        light.HorizonColor = Color.Hex(0x3A2C5A);
        light.Haze = (30, 200);
        return light;
    }

    /// <summary>Warm lamps from high up. Leave the ceiling out, or draw it shadowless.</summary>
    public static Lighting Indoors(Bounds? shadowArea = null)
    {
        var light = Afternoon(shadowArea);
        light.SunDirection = new(-0.35f, 0.8f, -0.55f);
        light.SunLight = new(1, 0.76f, 0.48f);
        light.SkyLight = new(0.34f, 0.3f, 0.4f);
        light.ZenithColor = light.HorizonColor = Color.Hex(0x17121A);
        light.Haze = null;
        return light;
    }

    /// <summary>For portraits and previews: the afternoon sun over the camera's shoulder, wherever that looks.</summary>
    public static Lighting Studio()
    {
        var light = Afternoon();
        light.FollowsCamera = true;
        light.SunDirection = new(-0.5f, 0.45f, -0.74f);
        light.SunLight = new(1, 0.78f, 0.55f);
        light.GroundShade = 0;
        light.Haze = null;
        light.ShadowResolution = 1024;
        return light;
    }
}
