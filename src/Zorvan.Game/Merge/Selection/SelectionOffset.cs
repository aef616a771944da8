using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Zorvan.Game.Merge.Selection;

/// <summary>
/// Lifts the model holder by <see cref="selectionOffset"/> while selected. A raise saves the position it starts
/// from and the lower returns there, so a select is meant to be followed by a deselect.
/// </summary>
public class SelectionOffset : Component, ISelectionOffset
{
    public Vector3 selectionOffset = new(0f, 1f, 0f);

    /// <summary>The node that moves (the visible model).</summary>
    public Transform? modelHolder;

    public bool useTween = true;

    public float applyOffsetTime = 0.25f;

    public float removeOffsetTime = 0.1f;

    private TransformData _savedData;
    private Tween _modelSelectionTween;
    private Tween _modelRemovalTween;

    public void ApplySelectionOffset()
    {
        if (modelHolder is null)
        {
            return;
        }
        Vector3 target = modelHolder.LocalPosition + selectionOffset;
        if (!useTween)
        {
            Save();
            modelHolder.LocalPosition = target;
            return;
        }
        if (_modelSelectionTween.IsActive)
        {
            _modelSelectionTween.ChangeEndValue(_savedData.position + selectionOffset);
            return;
        }
        if (_modelRemovalTween.IsActive)
        {
            // Lifted again while still coming down: the saved rest position stays the base, otherwise each quick
            // re-pick would save a higher point and the model would creep upwards.
            _modelRemovalTween.Kill();
            _modelSelectionTween = modelHolder.TweenLocalMove(_savedData.position + selectionOffset, applyOffsetTime);
            return;
        }
        Save();
        _modelSelectionTween = modelHolder.TweenLocalMove(target, applyOffsetTime);
    }

    public void RemoveSelectionOffset()
    {
        if (modelHolder is null)
        {
            return;
        }
        Vector3 target = _savedData.position;
        if (!useTween)
        {
            modelHolder.LocalPosition = target;
            return;
        }
        _modelSelectionTween.Kill();
        if (_modelRemovalTween.IsActive)
        {
            _modelRemovalTween.ChangeEndValue(target);
            return;
        }
        _modelRemovalTween = modelHolder.TweenLocalMove(target, removeOffsetTime);
    }

    protected override void OnDisable()
    {
        _modelSelectionTween.Kill();
        _modelRemovalTween.Kill();
    }

    private void Save()
    {
        _savedData = new TransformData
        {
            position = modelHolder!.LocalPosition,
            rotation = modelHolder.LocalRotation,
            scale = modelHolder.LocalScale,
        };
    }

    /// <summary>Local position, rotation and scale of the model holder before a raise.</summary>
    public struct TransformData
    {
        public Vector3 position;

        public Quaternion rotation;

        public Vector3 scale;
    }
}
