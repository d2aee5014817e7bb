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
Zud: Praktikant, ich glaube, unser nächster Patient hat uns gefunden.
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
Zud: Der Praktikant auch. Damit du an deiner Haltestelle aussteigst und nicht wieder hier.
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
// Das Archiv des Direktors, in der Nacht, in der alle Herzen wieder im Takt schlugen.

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
