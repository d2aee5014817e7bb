INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: Piep! Willkommen im Level-Editor. Ich bin Dode und leiste dir in dieser Schicht Gesellschaft.
Dode: Ein Level ist ein Lied und alles, was auf seinen Schlägen passiert. Jeder Reiter links hält eine Art von Ereignis.
Dode: Fangen wir mit den Patienten an. Klick auf das Herz.
-> END

=== Scene1
Dode_happy: Das ist der Reiter für Reihen. Jede Reihe ist der Herzmonitor eines Patienten, und seine Schläge wohnen hier.
Dode: Das Raster daneben ist die Zeitleiste. Die Zahlen oben sind Takte, und jede Spalte ist ein Schlag.
Dode: Klick ins Raster, um etwas auf einen Schlag zu setzen.
-> END

=== Scene2
Dode_happy: Genau so! Einen Block kannst du ziehen, kopieren und im Feld darüber einstellen.
Dode: Drück P, um dein Level in der Vorschau zu hören, oder klick auf eine Taktzahl, um von dort zu spielen.
Dode_happy: Speichere oft. Und wenn du mich vermisst: Ich bin der kleine Monitor im Feld oben links. Viel Spaß beim Bauen!
-> END
