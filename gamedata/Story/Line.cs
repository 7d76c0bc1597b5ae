using Brask.GameData.Characters;

namespace Brask.GameData.Story;

/// <param name="Text">May hold <c>&amp;&amp;username&amp;&amp;</c>, for the player's name.</param>
public sealed record Line(Person Speaker, DialogPose Pose, string Text);
