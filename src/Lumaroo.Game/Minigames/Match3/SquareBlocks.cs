namespace Lumaroo.Minigames.Match3;

/// <summary>One cell code of a level text: the base layer and the obstacle on top of it.</summary>
public struct SquareBlocks
{
    public int block;
    public int obstacle;

    public SquareBlocks(int block, int obstacle)
    {
        this.block = block;
        this.obstacle = obstacle;
    }
}
