INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// An Dennos Bett, in der Nacht, in der sein Herz wieder gesund wurde.

=== IntimatePassed_Goodnight
Girl_happy: Siehst du? Normal. Sagt die Maschine.
CorvelleNurse: Die Besuchszeit ist vorbei. Die Besuchszeit ist vorbei.
Girl: Ich geh ja schon! Ich hab dir was dagelassen. Unterm Kopfkissen.
Boy: Was denn?
Girl_happy: Gute Nacht, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: Ein Papierherz. Da steht: „Werd gesund. Aber nicht zu schnell.“
Boy_happy: ...Es hat schon wieder gestolpert. Macht nichts.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Junge. Dein Herz ist sehr laut.
Boy_surprised: Entschuldigung! Ich dachte, Sie schlafen.
SamuraiBoss_angry: Ich habe seit vierzig Jahren nicht geschlafen.
SamuraiBoss: Und ich gedenke nicht, heute damit anzufangen.
-> END

=== IntimatePassed_End
Boy: ...Gute Nacht, mein Herr.
SamuraiBoss: Hm.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Der Garten bei Nacht, auf dem Rückweg von Tavos Auftritt.

=== Act3_Yard
Zud: Er hat das ganze Set gespielt. Vielleicht hab ich geweint. Aus medizinischen Gründen.
Veduz: Gut. Ein Herz weniger, um das man sich sorgen muss.
Zud: Das sagst du nach jedem Herz. Wann hast du zuletzt geschlafen?
Veduz: Donnerstag. Oder an irgendeinem Donnerstag.
-> END

=== Act3_Birds
Zud_surprised: Ist das... ein Papagei? Zwei Papageien?
Farmer: Verzeihung! Verzeihung, die Herrschaften! Die fliegen voraus, wenn mein Herz spinnt.
Zud: Frischling, ich glaube, unser nächster Patient hat uns gefunden.
Veduz: Du nimmst die Vögel. Ich nehm die Formulare.
-> END

=== Act3_Falter
Veduz_sad: ...Hm.
Veduz: Das war nichts. Ein Schluckauf. Geht schon rein, ich komme gleich.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Veduz am Getränkeautomaten, dann der Nachtzug nach Hause.

=== Act4_Machine
Veduz: Er hat mir zwei Dosen gegeben. Der Automat weiß Bescheid.
Zud: Der Nachtzug fährt in zehn Minuten. Du sitzt drin.
Zud: Der Frischling auch. Damit du an deiner Haltestelle aussteigst und nicht wieder hier.
Veduz_surprised: Du schickst mir einen Aufpasser mit?
Zud: Ich schicke dir einen Arzt mit. Heute Nacht bist du die Patientin.
Veduz: ...Na gut. Weckt mich an der Endstation.
-> END

=== Act4_Train
MrsHalvek: Ist Ihre Freundin Ärztin? Sie schläft wie eine. Im Sitzen.
MrsHalvek: Ich fahre zu meinem Mann. Fünfzig Jahre, und er kann immer noch nicht stillsitzen.
MrsHalvek_happy: Auf jeder Fahrt stricke ich ihm einen Schal. Er hat schon einunddreißig.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Oh! Ach du liebe Zeit.
MrsHalvek: Jedes Mal, wenn der Wagen ruckelt, ruckelt mein Herz mit.
MrsHalvek: Wecken Sie sie nicht, sie braucht das. Verstehen Sie ein bisschen was von Medizin?
-> END

// ---------------------------------------------------------------------------------------------------------------
// Das Büro des Direktors, in der Nacht, in der alle Herzen wieder im Takt schlugen.

=== Doruv_Office
Doruv: Herein. Nicht setzen. Es dauert nicht lange.
Doruv: Der Vorstand hat mir geschrieben. Er möchte die Nachtschicht hierdurch ersetzen.
CorvelleNurse: Guten Abend. Ich bin Ihre Pflegekraft. Die Besuchszeit ist vorbei.
Zud: Herr Direktor, das sagt sie seit Juni jede Nacht zu einem Patienten. Mit derselben Stimme.
Doruv: Das ist mir bekannt.
-> END

=== Doruv_Letter
Doruv: Ich habe dem Vorstand gesagt, dass heute Nacht jedes Herz in diesem Haus im Takt schlägt.
Doruv: Man fragte mich, wie. Ich sagte: die Nachtschicht.
Doruv_happy: Und dann habe ich das hier getan.
Veduz_surprised: Sie haben ihn zerrissen. Herr Direktor, Sie lächeln ja.
Doruv: Ein routinemäßiges Lächeln. Gewöhnen Sie sich nicht daran.
-> END

=== Doruv_Stairs
Doruv: Alle sind auf dem Dach. Patienten, Personal. Jemand hat Vögel mitgebracht.
Zud_happy: Und die Bohnen?
Doruv: ...Und die Bohnen. Na los. Nach oben.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Morgengrauen auf dem Dach, nachdem Veduz weggegangen ist.

=== Rooftop_Dawn
HoodieBoy: Ich komm hier hoch, wenn ich nicht schlafen kann. Also immer.
Zud: Die Sonne geht auf. Das hab ich noch nie von dieser Seite einer Schicht gesehen.
HoodieBoy: Du hast Post. Lag unter der Tür vom Personalraum.
-> END

=== Rooftop_Postcard
Zud: Sie ist von Veduz. Vorne ist das Meer drauf.
Zud: „Zud. Das Meer hier ist sehr laut und hält den Takt ganz furchtbar.“
Zud: „Ich lerne gerade, es zu mögen. Lass den Frischling keine Mahlzeit auslassen. V.“
Zud_happy: ...Sie hat ein Herz gemalt. Ein bisschen schief.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: Kaffee! Vier Becher. Einer ist für den Frischling.
HoodieBoy: Das ist übrigens ein neues Stück. Hab ich letzte Nacht geschrieben.
BrewinBarista: Für wen?
HoodieBoy: Für die, die gegangen sind. Und für die, die stattdessen hier hochgekommen sind.
-> END

=== Rooftop_Below
Zud_surprised: Moment. Spürt ihr das? Unter unseren Füßen.
HoodieBoy: Das ist nicht mein Song.
Zud: Da schlägt etwas. Unter den Stationen. Ganz tief unten.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Morgengrauen auf dem Dach, am Morgen, an dem Veduz geblieben ist.

=== RooftopVeduz_Sunrise
HoodieBoy: Ich komm hier hoch, wenn ich nicht schlafen kann. Also immer.
Veduz: Ich hab hundert Sonnenaufgänge vom Stationsfenster aus gesehen. Das ist der erste mit Absicht.
Zud: Heute ist übrigens Samstag. Du hast gesagt: Wochenenden.
-> END

=== RooftopVeduz_Staying
Veduz: Ab nächstem Samstag.
Zud: Das hast du letzten Samstag auch gesagt.
Veduz_happy: Und ich bin immer noch hier. Wir beide sind es. Darum geht's.
Veduz: Du auch, Frischling. Setz dich. Fünf Minuten lang braucht uns kein Herz.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: Kaffee! Fünf Becher. Einer ist für den Frischling.
HoodieBoy: Das ist übrigens ein neues Stück. Hab ich letzte Nacht geschrieben.
BrewinBarista: Für wen?
HoodieBoy: Für die, die geblieben sind. Vor allem die Müden.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Moment. Spürt ihr das? Unter unseren Füßen.
HoodieBoy: Das ist nicht mein Song.
Veduz: Da schlägt etwas. Unter den Stationen. Ganz tief unten.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: Ein Koffer. Zwanzig Jahre in diesem Büro, und alles passt in einen Koffer.
Veduz: Das Stethoskop bleibt hier. Das Meer muss man nicht abhören.
-> END

=== Airport_Door
Zud: Das Taxi steht unten. Es wartet, aber das Taxameter läuft.
Veduz: Pass auf den Praktikanten auf. Und auf die Nachtschicht. Und ausnahmsweise auf dich.
Zud: Schick eine Postkarte. Mit dem Meer drauf.
-> END

=== Airport_Gone
Zud: ...Es ist still. Ihre Tür war noch nie zu.
Zud: Also. Visite. Die Herzen hören nicht auf, nur weil jemand gegangen ist.
-> END

=== Airport_Evening
Zud: Ihr Flugzeug ist jetzt schon über dem Wasser.
Zud: Dann eben Nachtschicht. Wie immer. Fast.
-> END

=== DoruvPerformance_Backstage
Doruv: Elf Karten. Ich habe elf Karten geschrieben.
Zud: Herr Direktor, der Vorstand bat um drei Minuten.
-> END

=== DoruvPerformance_Cards
Doruv: Dann lese ich eben schnell.
CorvelleNurse: Ihre Karten liegen auf dem Boden. Alle elf.
Doruv: ...Dann lese ich sie in der Reihenfolge, in der sie liegen.
-> END

=== DoruvPerformance_Curtain
Zud: Man ruft Sie, Herr Direktor.
Doruv: Dann los. Halten Sie den Takt für mich.
-> END
