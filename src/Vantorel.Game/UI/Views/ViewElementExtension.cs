/*
 * Changes the pieces of a view through extension blocks, so the target type of an element decides
 * which calls it offers. Each method reads Target, which is null for a missing or destroyed piece,
 * and then skips the change but still returns the element. The generic blocks return the element's
 * own type, so a call made for images or buttons can follow a general one in the same chain.
 */
namespace Vantorel.UI.Views;

/// <summary>What can be done to the pieces of a view. Each gives the element back, so that calls chain.</summary>
public static class ViewElementExtension
{
    /// <summary>
    /// IViewElement is covariant, so elements of any target class match this block. The target may
    /// be a scene object itself or a component on one, and Object resolves both.
    /// </summary>
    extension<T>(T element)
        where T : IViewElement<IPerishable>
    {
        /// <summary>The object that the piece is on.</summary>
        public SceneObject? Object => element.Target as SceneObject ?? (element.Target as Component)?.Object;

        public T SetVisible(bool visible)
        {
            element.Object?.Active = visible;
            return element;
        }

        public T SetPosition(Vector2 position)
        {
            element.Object?.Position = position;
            return element;
        }

        public T SetLocalPosition(Vector2 localPosition)
        {
            element.Object?.LocalPosition = localPosition;
            return element;
        }
    }

    extension<T>(T element)
        where T : IViewElement<Graphic>
    {
        public T SetColor(Color color)
        {
            element.Target?.color = color;
            return element;
        }

        public T SetAlpha(float alpha)
        {
            element.Target?.Alpha = alpha;
            return element;
        }

        public T SetGray(bool isOn)
        {
            element.Target?.grey = isOn;
            return element;
        }

        public T SetRaycastTarget(bool raycastTarget)
        {
            element.Target?.catchesPointer = raycastTarget;
            return element;
        }
    }

    extension(ImageElement element)
    {
        public ImageElement SetSprite(Sprite? sprite)
        {
            element.Target?.sprite = sprite;
            return element;
        }

        // Leaves the image's sprite as it is; SetSprite writes that one.
        public ImageElement SetOverrideSprite(Sprite? sprite)
        {
            element.Target?.overrideSprite = sprite;
            return element;
        }

        public ImageElement SetFillAmount(float fillAmount)
        {
            element.Target?.fillAmount = fillAmount;
            return element;
        }

        public ImageElement SetNativeSize()
        {
            element.Target?.SetNativeSize();
            return element;
        }
    }

    extension(ButtonElement element)
    {
        // Writes the flag on the button directly, whereas the ButtonBaseElement version goes
        // through SetState.
        public ButtonElement SetInteractable(bool interactable)
        {
            element.Target?.interactable = interactable;
            return element;
        }

        public ButtonElement AddListener(Action callback)
        {
            element.Target?.onClick.AddListener(callback);
            return element;
        }

        public ButtonElement RemoveListener(Action callback)
        {
            element.Target?.onClick.RemoveListener(callback);
            return element;
        }
    }

    extension(SkeletonGraphicElement element)
    {
        // A null animation name is stored as an empty clip, but reaches SetAnimation as null.
        public SkeletonGraphicElement Initialize(RigData? data, string? startingAnimation, bool startingLoop = true)
        {
            if (element.Target is not { } rig)
                return element;

            (rig.clip, rig.loop) = (startingAnimation ?? "", startingLoop);
            // The clip and loop are already stored when the data is set, and the animation is
            // started only after it, so that it plays on the new data.
            rig.SetData(data);
            rig.SetAnimation(0, startingAnimation, startingLoop);
            return element;
        }

        public SkeletonGraphicElement SetColor(Color color)
        {
            element.Target?.color = color;
            return element;
        }

        public SkeletonGraphicElement SetAlpha(float alpha)
        {
            element.Target?.Alpha = alpha;
            return element;
        }
    }
}
