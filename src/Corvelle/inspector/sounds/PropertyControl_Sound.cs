using System.Reflection;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// A sound of an event: the chooser of built-in sounds and files, with the shared settings pop-up. Of several sound
/// controls on one panel only the one the pop-up serves saves, so that the pop-up's values go to the sound they were set for.
/// </summary>
public class PropertyControl_Sound : PropertyControl
{
    public PropertyControl_SoundInput soundInput = null!;

    public override RectNode controlObject => soundInput.rect;

    private bool songFlag => valueInfo is SoundDataPropertyInfo { itsASong: true };

    protected override void BuildTemplate()
    {
        soundInput = PropertyControl_SoundInput.Create(rect, propertyInfo.name, rect.Width);
        parentProperty.controlContainer.Height = ControlAttribute.LineHeight;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange) =>
        soundInput.AddListeners(this, onChange, songFlag, useOptions: GetAttribute<SoundAttribute>().optionsMethod is { Length: > 0 });

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        soundInput.soundData = GetEventValue(levelEvent) as SoundDataStruct? ?? new SoundDataStruct();
        soundInput.UpdateUI(GetOptions(levelEvent), localize: true, localizedLabels: null);
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        if (!Node.IsActive || PropertyControl_SoundInput.currentSoundInput != soundInput)
            return;

        soundInput.Save();
        SetEventValue(levelEvent, soundInput.soundData);
        StartRoutine(soundInput.CheckFileStatus(soundInput.soundData.filename, levelEvent));
    }

    /// <summary>The built-in sounds the event offers; none when it names no method.</summary>
    public string[] GetOptions(LevelEvent_Base levelEvent)
    {
        string? method = GetAttribute<SoundAttribute>().optionsMethod;
        if (string.IsNullOrEmpty(method))
            return [];

        return GetOptionsMethod(method, levelEvent.GetType()).Invoke(null, null) as string[] ?? [];
    }

    /// <summary>Finds the public static method without parameters that gives an event type's sounds.</summary>
    public static MethodInfo GetOptionsMethod(string methodName, Type containingType)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        ArgumentNullException.ThrowIfNull(containingType);
        MethodInfo method = containingType.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)
            ?? throw new InvalidOperationException($"Cannot find method with name '{methodName}' in type '{containingType}'.");
        if (method.GetParameters().Length != 0)
            throw new InvalidOperationException("Method '" + methodName + "' should have no parameters.");
        if (method.ReturnType != typeof(string[]))
            throw new InvalidOperationException("Method '" + methodName + "' should return string[].");
        return method;
    }
}
