INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Guten Abend, Frischling. Bevor du den Patienten von heute Nacht kennenlernst, eine kurze Auffrischung.
Veduz_happy: Die Herzen hier schlagen siebenmal hintereinander, und beim siebten brauchen sie deine Hand.
-> END

=== Tutorial1
Veduz: Das ist unser Patient. Er ist nervös: Gleich bekommt er Besuch.
Veduz: Lass den Puls die Reihe entlanglaufen und drück auf den siebten Schlag. Die Schwester zählt mit.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: Eins, zwei, drei, vier, fünf, sechs... drücken!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: Gleich beim ersten Mal! Er hat schon rote Wangen. Noch mal.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Fast. Achte auf die Zahlen über der Reihe: Drück, wenn der Puls bei sieben ankommt.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: Der siebte Schlag ist vorbeigezogen. Drück, wenn er wieder dran ist.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Gut. Manchmal setzt ein Herz aus. Pass auf: Schlag fünf und sechs bleiben jetzt stumm, und du zählst trotzdem weiter.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: Siehst du? Stumme Schläge zählen mit. Der siebte bleibt der siebte.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Perfekt. Jetzt geh zu ihm; ich glaube, sein Besuch ist da.
-> END
