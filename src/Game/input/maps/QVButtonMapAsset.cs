/*
 * Pairs physical buttons with the logical buttons they drive.
 */
namespace QV.Input;

public sealed class QVButtonMapAsset : DataAsset
{
    public sealed record Mapping(QVInput.Physical.EButton src, QVInput.Logical.EButton dst);

    public List<Mapping> mapping = [];
}
