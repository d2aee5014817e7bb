INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: Mr and Mrs Halvek are going out tonight, and their hearts are coming along.
Veduz: His row first: count to seven, as ever, and press on the seventh.
~ wait(22)
-> END

=== Tutorial1
Veduz: Now hers. "Get, set" gives the gap: she claps, and you press one gap later.
~ wait(18)
Veduz: And now both at once. His seventh, then her answer. Don't let go of either.
~ wait(20)
Veduz_happy: Lovely. Fifty years married, and they still keep time together. Off you go.
-> END
