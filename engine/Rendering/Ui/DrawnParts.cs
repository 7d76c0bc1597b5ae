namespace Brask.Engine;

/// <summary>The enabled components of a node that have a say in how it is drawn, found in one pass.</summary>
internal record struct DrawnParts(Graphic? Graphic, Mask? Mask, Shine? Shine, float Alpha)
{
    public static DrawnParts Of(Node node)
    {
        var parts = new DrawnParts { Alpha = 1 };
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case { Enabled: false }:
                    break;
                case Graphic graphic:
                    parts.Graphic = graphic;
                    break;
                case Mask mask:
                    parts.Mask = mask;
                    break;
                case Shine { IsVisible: true } shine:
                    parts.Shine = shine;
                    break;
                case GroupFader fader:
                    parts.Alpha *= fader.Alpha;
                    break;
            }
        }
        return parts;
    }
}
