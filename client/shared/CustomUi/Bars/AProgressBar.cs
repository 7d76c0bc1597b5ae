/*
 * Lets callers set a bar's colour and progress without knowing how it draws them.
 */
namespace Brask.Shared.CustomUi;

public abstract class AProgressBar : UiComponent
{
    public abstract Color FillColor { get; set; }

    public abstract void Refresh(float progressValue);

    public void Refresh(double progressValue) => Refresh((float)progressValue);
}
