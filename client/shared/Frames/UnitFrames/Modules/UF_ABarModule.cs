using Brask.Shared.CustomUi;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>A module with a bar, whose fill stays as grey as the card is, whatever colour it is given meanwhile.</summary>
public abstract class UF_ABarModule : UF_AModuleBase
{
    public required AProgressBar progressor;

    private Color? _baseColor;
    private float _greyRatio;

    protected virtual Color GreyColor => Colors.CharTextGreyscale;

    public override void Greyscale(float greyRatio)
    {
        _greyRatio = greyRatio;
        SetFillColor(_baseColor ?? progressor.FillColor);
    }

    protected void SetFillColor(Color color)
    {
        _baseColor = color;
        progressor.FillColor = Color.Lerp(color, GreyColor, _greyRatio);
    }
}
