namespace Brask.Views.CharPage;

internal static class ShineSwitch
{
    /// <summary>Starts or stops a looping shine, leaving one that runs already in its stride.</summary>
    public static void Switch(this Shine shine, bool isOn)
    {
        if (isOn && !shine.IsPlaying)
        {
            shine.Play();
        }
        else if (!isOn && shine.IsPlaying)
        {
            shine.Stop();
        }
    }
}
