LIST state = (cold), warm, hot = 5, (boiling)
LIST tools = scalpel, (clamp = 4), gauze
VAR bag = ()
VAR mixed = (warm, gauze)
{state} / {tools} / {bag} / {mixed} / {LIST_COUNT(state)} {LIST_VALUE(hot)} {LIST_MIN(state)} {LIST_MAX(state)}
{LIST_ALL(state)} / {LIST_INVERT(state)} / {LIST_ALL(mixed)}
~ bag += scalpel
~ bag += (clamp, tools.gauze)
~ bag -= clamp
{bag} {bag ? scalpel} {bag has (scalpel, clamp)} {bag hasnt clamp} {bag ^ mixed} {bag ? ()}
~ state = cold
~ state++
{state} {state + 3} {state(5)} [{state(3)}] {state > cold} {state >= warm} {state < cold} {state <= (warm, hot)} {state == warm} {state != warm}
{LIST_RANGE(LIST_ALL(state), 2, 5)} / {LIST_RANGE(LIST_ALL(tools), clamp, gauze)}
~ bag = ()
{bag: full|empty} {LIST_INVERT(bag)} / {LIST_ALL(tools())} {not bag: none}
{ state:
- cold: Cold
- warm: Warm
}
~ add(bag, gauze)
{bag} {bag && state}
-> END
=== function add(ref list, item)
~ list += item
