namespace Gorvant.Interface.Elements;

/// <summary>Where <see cref="UIUtils.GetElementUnderPoint{T}"/> looks on each element hit: the element, its ancestors, or its descendants.</summary>
public enum ElementSearchType
{
    GetComponent = 0,
    GetComponentInParent = 1,
    GetComponentInChildren = 2,
}
