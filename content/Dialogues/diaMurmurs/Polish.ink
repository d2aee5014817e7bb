INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: To cicha piosenka. Nie musisz nic mówić.
BrewinBarista: Dobrze. Nie zamierzałam.
-> END

=== Ending
BrewinBarista_happy: ...No dobra. To było ładne.
HoodieBoy_happy: Zapisuję to sobie.
-> END
