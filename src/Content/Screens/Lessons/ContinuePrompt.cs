using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Guide;

namespace Rubblewake.Content.Screens.Lessons;

/// <summary>Shows the label on its object only once its step will answer a click.</summary>
internal sealed class ContinuePrompt(UIGuideTap step) : Component
{
    protected override void OnLateUpdate() => Owner.Require<Label>().Alpha = step.isEventRegistered ? 1 : 0;
}
