using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The live board in the corner of the screen: a fixed set of rows, top first.</summary>
public sealed class LeaderBoardView : Component
{
    public LeaderBoardViewItem[] _items = [];

    public void UpdateInfo(IReadOnlyList<CharacterLeaderBoardInfo> characterLeaderBoardInfos)
    {
        foreach (var item in _items) item.SetActive(false);
        int count = Math.Min(_items.Length, characterLeaderBoardInfos.Count);
        for (int i = 0; i < count; i++)
        {
            var row = characterLeaderBoardInfos[i];
            _items[i].UpdateInfo(row.Name, row.Color, row.AreaPercent, row.Place);
        }
    }
}
