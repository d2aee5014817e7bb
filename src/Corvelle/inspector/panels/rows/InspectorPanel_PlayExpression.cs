using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the PlayExpression event. The picker offers the expressions of the event's row; an
/// expression that only plays once may be none, while one that replaces the row's own always names one.
/// </summary>
public partial class InspectorPanel_PlayExpression : InspectorPanel
{
    private const string ExpressionRow = "expression";
    public const string DefaultExpression = "neutral";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        TellRow(levelEvent);
        base.UpdateUIProperties(levelEvent);
        SettleExpression(levelEvent, isUI: true);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        TellRow(levelEvent);
        base.SaveProperties(levelEvent);
        SettleExpression(levelEvent, isUI: false);
    }

    private PropertyControl_CharacterPicker? Picker => GetProperty(ExpressionRow)?.control as PropertyControl_CharacterPicker;

    private void TellRow(LevelEvent_Base levelEvent)
    {
        if (Picker is { } picker && editor is { rowsData.Count: > 0 } open)
            picker.SetRowData(open.rowsData.ElementAtOrDefault(levelEvent.row));
    }

    private void SettleExpression(LevelEvent_Base levelEvent, bool isUI)
    {
        if (levelEvent is not LevelEvent_PlayExpression play || Picker is not { } picker)
            return;

        if (isUI)
            picker.SetNewOption(true);
        picker.SetNoneOption(play.replace);
        if (!play.replace && string.IsNullOrEmpty(play.expression))
        {
            play.expression = DefaultExpression;
            picker.characterPicker.SetExpression(DefaultExpression);
            GetProperty(ExpressionRow)!.Save(play);
        }
    }
}
