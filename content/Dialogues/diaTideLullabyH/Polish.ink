INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Psst. Mirel. Leci liścik.</whisper>
BrewinBarista: <whisper>Jeśli znowu o kanapkach, to już śpię.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Dobranoc, Tavo.</whisper>
HoodieBoy_happy: <whisper>Dobranoc.</whisper>
-> END
