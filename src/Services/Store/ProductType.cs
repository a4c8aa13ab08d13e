/*
 * Kind of product named in a ProductDefinition; DesktopStore does not branch on it.
 */
namespace Hollowtown.Services.Store;

public enum ProductType
{
    Consumable,
}
