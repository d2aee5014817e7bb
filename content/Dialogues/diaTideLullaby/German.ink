INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: Auf dem Schild steht geschlossen. [smallPause]Darf ich drinnen warten?
BrewinBarista_happy: Nur wenn es dich nicht stört, dass ich beim Wischen singe.
-> END

=== Ending
HoodieBoy_happy: Was war das für ein Lied?
BrewinBarista_happy: Etwas von zu Hause. [smallPause]Das Meer hat es zuerst gesungen.
-> END
