INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Chapter one. The ward at night. The television is too loud.
Jorn: There. Off. Now my heart is the only thing ticking.
-> END

=== Middle
Jorn: The faces go grey when I look away. I write them down before they fade.
Jorn: Ovela in the next bed. She snores in three-four time.
-> END

=== Page
Jorn: One more page. A doctor who doesn't go home.
Jorn: If I keep the beat, the words stay sharp. Let's try.
-> END
