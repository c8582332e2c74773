using Stairshot.Engine.Core;

namespace Stairshot.Dialogs;

/// <summary>One cell of the lottery wheel: shows its highlighted look exactly while it is selected.</summary>
public sealed class LotteryItem : Behaviour
{
    public GameObject? selectImg;
    public GameObject? nomalImg;
    public bool isSelect;

    protected override void LateUpdate()
    {
        Alive(selectImg)?.SetActive(isSelect);
        Alive(nomalImg)?.SetActive(!isSelect);
    }
}
