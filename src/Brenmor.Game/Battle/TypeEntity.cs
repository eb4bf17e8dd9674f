/*
 * Tells sides apart; target searches give Castle no fighter list.
 */
namespace Brenmor;

public enum TypeEntity
{
    Own = 0,
    Enemy = 1,
    Castle = 2,
}
