INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Gut gemacht, Frischling. Der Bauer ist mit ruhigem Herzen heimgegangen.
Zud: Dein erster Patient, und du lebst noch. Damit bist du den letzten zwei voraus.
{feedback:
- "VeryEarly": Zud: Du drückst übrigens etwas <bold>früh</bold>. Herzen hassen Hetze.
- "SlightlyEarly": Zud: Hier und da etwas früh. Das gibt sich nach einer Nachtschicht.
- "SlightlyLate": Zud: Hier und da etwas spät. Das gibt sich nach einer Nachtschicht.
- "VeryLate": Zud: Du drückst übrigens etwas <bold>spät</bold>. Herzen hassen Warten.
- "Missed": Zud: Du hast übrigens ein paar Schläge verpasst. Ein Herz wartet nicht.
- else: Zud_happy: Und dein Timing ist sauber. Verdächtig sauber.
}
Zud: Das ist die Hauptstation. Jedes Herz hier geht nach seiner eigenen Uhr.
Zud: Links und rechts gehst du die Betten ab. Drück, um einen Herzmonitor zu öffnen.
Zud_happy: Erstes Bett: der Schwertkämpfer. Er wartet auf dich, sehr höflich.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: Frischling! Hör auf, hin und her zu laufen!
Zud: Du läufst eine Rinne in den Boden, und ich hab gerade wischen lassen.
-> END

=== MashingLockedLevel
Zud_angry: Dieser Patient ist noch nicht so weit.
Zud: Fester drücken macht ihn nicht schneller fertig. Ich hab's probiert. Oft.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Doktor. Mein Herz schlägt zu, sobald mein Schwert zuschlägt.
Samurai: Das Schwert ist sehr schnell. Ich bin besorgt.
Zud: Keine Sorge. Wir zählen das gemeinsam aus.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: Klinge und Herz sind wieder eins. Ich verneige mich.
Zud: Er verneigt sich vor jedem. Nimm's trotzdem, die ist gut.
{mistakeCount > 0:
    Samurai: Du hast {mistakeCount} Schläge verfehlt. Ein wahrer Schüler zählt seine Fehler.
    Zud: Das meint er nett. Glaube ich.
}
-> END

=== Level_RaroveduZizedez_New
Zud: Der Schwertkämpfer ist noch wach. Er trainiert nachts, „wenn die Schatten nicht zusehen“.
Samurai: Ich habe vier Kerzen zerteilt und einen Vorhang.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: Nun schlafe ich wie eine Klinge in der Scheide.
Zud: Und der Vorhang kommt auf seine Rechnung.
-> END

=== Level_Intimate_New
Girl: Hallo! Ich bin Zeveve. Das ist Denno. Er ist vom Klettergerüst gefallen.
Boy: Ich bin nicht gefallen. Ich bin... früher gelandet.
Zud: Sein Herz stolpert jedes Mal, wenn sie redet. Mal sehen, warum.
Zud: Also, tun wir so, als wüssten wir es nicht längst.
-> END

=== Level_Intimate_Passed
Girl_happy: Sein Herz ist wieder normal! Guck mal, Denno, normal!
Boy_surprised: ...Jetzt ist es wieder gestolpert.
Zud: Dagegen gibt's kein Mittel. Nächstes Bett.
-> END

=== Level_IntimateH_New
Zud: Denno hängt am Stationstelefon. Mit Zeveve. Um diese Uhrzeit.
Boy: Nein, DU legst zuerst auf.
-> END

=== Level_IntimateH_Passed
Boy_happy: Sie hat zweimal gute Nacht gesagt.
Zud: Zweimal gute Nacht. In seinem Alter ist das praktisch eine Hochzeit.
-> END

=== Level_DojoVirezarod_New
Samurai: Doktor. Mein alter Meister liegt nebenan. Er hat seit vierzig Jahren nicht geschlafen.
SamuraiBoss: Schlaf ist für die Undisziplinierten.
Zud: Schlaf ist für alle. Außerdem schlägt sein Herz in drei Tempi gleichzeitig.
Zud: Vorsicht mit dem. Er schlägt zurück.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. Der Schüler meines Schülers hat eine ruhige Hand.
SamuraiBoss_happy: Vielleicht schließe ich heute Nacht ein Auge. Nur eins.
Zud: Das ist bei ihm ein Ja.
Zud: Gute Arbeit. Die SVT-Station oben ist jetzt offen. Da rasen die Herzen.
-> END

=== Level_VirezarodHard_New
Zud: Virezarod hat beide Augen wieder auf. Er macht Liegestütze im Flur.
SamuraiBossAlt: Ein Meister trainiert in der Nacht. Komm, Frischling. Noch einmal.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Genug. Du hast gewonnen. Ich lege mich hin.
SamuraiBossAlt_happy: Weck mich in weiteren vierzig Jahren.
Zud: Er schläft. Wirklich. Schreib die Uhrzeit auf.
Zud: Frischling, das war vorerst dein letzter Patient auf dieser Station.
Zud: Drüben über dem Hof eröffnet ein neuer Flügel. Ich erzähl's dir unterwegs.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: Frohes neues Jahr! Wir haben Laternen für die ganze Station!
BoyTangzhuang: Ich hab elf davon getragen.
Zud: Wunderbar. Bitte weit weg vom Sauerstoff damit.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: Das war das beste Neujahr, das je ein Krankenhaus gesehen hat!
BoyTangzhuang: Es ist mein einziges Neujahr im Krankenhaus.
Zud: Dann ist es auch das schlimmste. Glückwunsch zu beidem.
-> END

=== Level_Halloween_New
SamuraiPirate: Doktor. Ich bin jetzt ein Pirat.
Zud: Das ist ein Kostüm.
SamuraiPirate: Ein Schwertkämpfer macht nichts halb. Ich bin jetzt auch ein Pirat.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: Das Schiff ist gerettet. Süßes oder Saures.
Zud: Süßes gibt's auf Station nicht. Hier, ein Mundspatel.
SamuraiPirate: Ich nehme deinen Schatz an.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: Hey. Doc. Kurze Frage. Ab wie vielen Kaffees ist es zu viel?
Zud: Wie viele hattest du?
HoodieBoy: Heute oder heute Morgen?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: Okay, jetzt ist es ruhiger. Ich hör wieder den Song in meinem Kopf.
Zud: Welchen Song?
HoodieBoy: Meinen. Er ist nicht fertig. Keiner ist fertig.
-> END

=== Level_Offhand_New
Zud: Tavo hat wieder die Kapuze auf. Das ist nie ein gutes Zeichen.
HoodieBoyAlternate: Mieser Auftritt. Drei Leute waren da. Einer war der Barkeeper.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: Der Barkeeper hat aber geklatscht. Laut, für nur einen.
Zud: So ist's recht. Jetzt schlaf.
-> END

=== Level_SVT_New
HoodieBoy: Doc, es rast schon wieder. Zu schnell zum Mitspielen.
Zud: Das ist die supraventrikuläre Sorte. Das Herz nimmt eine Abkürzung.
Zud: Ich könnte dir die Leitungsbahnen genau erklären. Ich habe Diagramme.
HoodieBoy: Bitte nicht.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: Das ist es. Genau das Tempo. Danke, Doc.
Zud_happy: Ich leg dir die Diagramme ans Bett. Falls du es dir anders überlegst.
-> END

=== Level_Unreachable_New
Zud: Tavo hängt am Telefon. Seit zwei Stunden in der Warteschleife.
HoodieBoyBlue: Es ist das Label. Sie lieben mein Demo. Glaube ich.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: Sie sind rangegangen! Sie sagten „Wer ist da?“, immerhin ein Anfang.
Zud: So fängt jede Karriere an.
-> END

=== Level_Brewin_New
BrewinBarista: Ich bin keine Patientin. Ich bringe den Kaffee für Bett vier.
Zud: Dein Tablett zittert.
BrewinBarista: Das ist die Vierzehnstundenschicht.
Zud: Setz dich. Jetzt bist du Patientin.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Okay. Schon besser. Ich spüre meine Hände wieder.
BrewinBarista: Sag's keinem. Vor allem nicht meinem Chef.
-> END

=== Level_Pomeranian_New
BrewinBarista: Nachtschicht im Café. Draußen bellt ein Hund genau im Takt meines Herzens.
Zud: Für diese Diagnose hab ich kein Formular.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: Der Hund ist eingeschlafen. Mein Chef auch. Beste Nacht seit Jahren.
-> END

=== Level_TideLullaby_New
Zud: Tavo und Mirel liegen jetzt nebeneinander. Die reden schon den ganzen Abend.
HoodieBoy: Sie mag dieselben Songs wie ich. Die traurigen.
BrewinBarista: Er summt, wenn er nervös ist. Es ist nicht schlimm.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: Er schläft. Mitten im Satz eingeschlafen.
BrewinBarista: Es ging um mich, glaube ich. Er macht ihn morgen fertig.
-> END

=== Level_TideLullabyH_New
Zud: Schon wieder Tavo und Mirel. Sie schieben sich Zettel zwischen den Betten zu.
Zud: Ich kann sie von hier lesen. Es geht meistens um Sandwiches.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: Sie hat ein Sandwich mit einem Herz drauf gemalt.
Zud: Häng das an die Wand. Das Romantischste auf der ganzen Station.
-> END

=== Level_Murmurs_New
HoodieBoy: Doc, ich hab Mirel einen Song geschrieben. Darf ich ihn hier spielen?
Zud: Leise.
HoodieBoy: Es ist ein leiser Song. Darüber, dass man Dinge nicht sagen kann.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Okay, das war schön. Ich sag's nicht zweimal.
HoodieBoy_happy: Sie hat's einmal gesagt! Das ist eine Premiere!
-> END

=== Level_Boss2_New
Zud: Tavo hat heute einen echten Auftritt. Den großen. Sein Herz hat's gemerkt.
HoodieBoy: Was, wenn ich erstarre? Den falschen Song spiele? Keiner kommt?
BrewinBarista: Ich komme. Das ist schon mal eine.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: Ich hab das ganze Set gespielt. Keiner hat was geworfen!
BrewinBarista_happy: Jemand hat Blumen geworfen. Das war ich.
Zud: Neuzugänge auf der Hauptstation. Und im Keller war jemand fleißig.
-> END

=== Level_Bitterness_New
Zud: Frischling. Tavo ist zurück. Bett neun, das dunkle Ende der Station.
Zud: Mit mir redet er nicht. Mit Mirel auch nicht.
HoodieBoyAlternate: Da gibt's nichts zu reden. Ist nur ein Herz. Reparier's oder lass es.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Sorry, Doc. Ich war auf die Falschen sauer.
HoodieBoyAlternate: Mirel hat ein Sandwich geschickt. Mit Herz. Das Herz hab ich zuerst gegessen.
Zud: Das ist ein gutes Zeichen. Medizinisch.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Jemand hat eine Schote Bohnen auf dem Kellercomputer liegen lassen.
Zud: Sie haben Herzschlag. Alle drei. Ich stelle keine Fragen mehr.
-> END

=== Level_BeansLeap_Passed
Zud_happy: Alle drei Bohnen sind stabil. Ich lege sie unter „Sonstiges“ ab.
-> END

=== Level_DazeZodAvodu_New
Irsa: Wir sind an der Ziellinie falsch abgebogen und in eurem Keller gelandet.
Noll: Ich bin eine Glühbirne. Ich hab auch ein Herz. Frag nicht, wie.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: Der Motor schnurrt wieder. Also, meiner. Das Auto ist noch in Einzelteilen.
Noll_happy: Ich repariere das Auto. Du hast mich repariert. Fairer Tausch.
-> END

=== Level_Fizzwire_New
Dumo: Entschuldigung. Ich bin ein Fliegenpilz, und ich leuchte stärker als sonst.
Sefa: Ihm geht's gut. Ich bin die Hexe. Ich wollte nur Lampenöl holen.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: Ich leuchte wieder normal. Danke.
Sefa: Schade. Man konnte so schön dabei lesen.
-> END

=== Level_Ironclef_New
Beat: WIR SIND IRONCLEF.
Ulmo: Wir spielten in Rüstung. Jetzt geht sie nicht ab. Unsere Herzen dröhnen hier drin.
Zud: Ich hol einen Dosenöffner.
-> END

=== Level_Ironclef_Passed
Beat_happy: UNSERE HERZEN SIND IM TAKT UND DIE RÜSTUNG IST NOCH DRAN.
Zud: Ein halber Erfolg. Ich nehm ihn.
-> END

=== Level_Prismhold_New
Yarrow: Verzeiht das Geweih. Die Prinzessin braucht einen Arzt.
Pemma: Mein Herz klingt wie Glas. Alles in meinem Schloss tut das.
-> END

=== Level_Prismhold_Passed
Pemma_happy: Es klingt nicht mehr. Es schlägt nur. Wie seltsam und schön.
Yarrow_happy: Ich pflanze euch etwas für die Station. Etwas, das nicht beißt.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: Doktor! Ich hab meine Vögel mitgebracht. Sie singen, wenn mein Herz spinnt.
Zud: Und, spinnt es?
Farmer: Sie singen doch, oder?
-> END

=== Level_Garden_Passed
Farmer_happy: Hören Sie das? Ruhe. Die Vögel sind eingeschlafen.
Zud: Bitte bringen Sie sie heim, bevor die Stationsschwester sie findet.
-> END

=== Level_Lounge_New
Zud: Der Bauer kann nicht schlafen. Ohne die Kühe ist es ihm hier zu still.
FarmerAlternate: Ich wollte Schäfchen zählen. Ich hab nur Kühe.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Bis vierhundert Kühe gezählt. Den Hahn glatt verschlafen.
-> END

=== Level_Classy_New
MrHalvek: Guten Abend, junger Doktor. Halvek. Fünfzig Jahre verheiratet, neunundsiebzig Jahre alt.
MrHalvek: Mein Herz tanzt neuerdings ohne mich. Höchst unschicklich.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Famos. Es hält wieder Schritt. Ich schulde Ihnen einen Tanz.
Zud: Das müssen Sie nicht.
MrHalvek: Ich bestehe darauf. Später. Wenn die Hüfte es erlaubt.
-> END

=== Level_ClassyH_New
Zud: Herr Halvek geht im guten Anzug ins Bett. Ein Gentleman sei immer bereit.
MrHalvek: Bereit wofür, kann ich Ihnen nicht sagen.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Vortrefflich. Ich schlafe im Sakko und hebe die Krawatte für morgen auf.
-> END

=== Level_DizudezAzer_New
MrsHalvek: Da sind Sie ja. Ich bin seine Frau. Er vergisst oft, mich zu erwähnen. Mich vergisst er nie.
MrHalvek: Unsere Herzen schlagen zusammen, wissen Sie. Heute nicht.
Zud: Dann bringen wir sie wieder in Gleichschritt.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Hör nur, Liebling. Wieder zusammen.
MrHalvek_happy: Wie beim ersten Tanz. Da bist du mir auch auf den Fuß getreten.
Zud: Frischling... hast du Veduz heute gesehen? In ihrem Büro brennt Licht. Wie immer.
-> END

=== Level_DizudezAzerH_New
Zud: Die Halveks streiten, wer schnarcht. Ihre Herzen streiten mit.
MrsHalvek: Er schnarcht im Walzertakt.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: Er schnarcht wieder. Im Walzertakt. Das hat mir gefehlt.
-> END

=== Level_Razizu_New
Zud: Frischling, es ist Veduz. Sie ist über einer Akte eingeschlafen, und ihr Herz...
Zud: Es macht alles auf einmal. Sie hat seit drei Tagen Dienst.
Veduz: Mir geht's gut. Ich ruhe nur die Augen aus. Und das Herz. Kurz.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...Na gut. Ich hab's gehört. Mir geht's nicht gut.
Zud: Du gehst nach Hause. Heute Nacht. Ärztliche Anordnung.
Veduz: Ich bin die Ärztin.
Zud: Dann solltest du es besser wissen. Mach wenigstens Pause.
Veduz: Gut. Ich hol mir was aus dem Automaten. Was Kleines.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: Ich wollte ihn mit dem Zug besuchen, und der Zug hat mein Herz besucht.
Zud: Der Wagen rumpelt über jede Schwelle. Ihr Herz zählt sie mit.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: Schon besser. Ich setze mich ans Fenster und zähle lieber Kühe.
-> END

=== Level_Rollerdisco_New
Zud: Frau Halvek hat den Discowagen im Nachtzug entdeckt.
MrsHalvek: Sagen Sie's nicht meinem Mann. Der will sonst mit.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: So hab ich seit dem Krieg nicht getanzt. Egal welchem.
-> END

=== Level_Invisible_New
Girl: Dennos Herz stolpert nicht, wenn er mich nicht sieht. Also verstecke ich mich!
Boy: Wo bist du?
Girl: Das ist ja der Witz!
-> END

=== Level_Invisible_Passed
Boy_happy: Hab sie gefunden. Mein Herz ist gestolpert. Egal. Ich mag das jetzt.
-> END

=== Level_InvisibleH_New
Zud: Zeveve und Denno spielen Verstecken in einem fahrenden Zug. Nachts.
Zud: Ich möchte hiermit offiziell Missbilligung äußern.
-> END

=== Level_InvisibleH_Passed
Girl_happy: Denno hat gewonnen! Er hat mich in der Gepäckablage gefunden.
Zud: Bitte versteckt euch nicht in der Gepäckablage.
-> END

=== Level_Pianola_New
Miner: Doktor. Lassen Sie die Lampe an. Drinnen trau ich dem Frieden nicht.
Miner: Im Nachbarwagen spielt ein Klavier von selbst. Mein Herz läuft ihm nach.
-> END

=== Level_Pianola_Passed
Miner_happy: Das Herz schlägt wieder wie eine Spitzhacke. Gleichmäßig. Gut.
Miner: Die Lampe bleibt an.
-> END

=== Level_PianolaH_New
Zud: Das Klavier spielt im Dunkeln von selbst. Der Bergmann spielt mit seinem Herzen mit.
Miner: Es hat angefangen.
-> END

=== Level_PianolaH_Passed
Miner_happy: Das Klavier hat verloren. Sagen Sie's ihm nicht.
-> END

=== Level_Acquainted_New
Farmer: Doktor! Der Mann sitzt seit Donnerstag auf meinem Platz.
Miner: Unter dem Sitz ist es dunkel. Das mag ich.
Zud: Ihre Herzen schlagen synchron. Sie sind beide zu stur für einen Zufall.
-> END

=== Level_Acquainted_Passed
Farmer_happy: Der ist in Ordnung. Der kennt sich mit Erde aus.
Miner_happy: Erde ist bloß die Decke von jemand anderem.
Zud: ...Frischling. Anruf von der Hauptstation. Virezarod ist wieder wach.
-> END

=== Level_Nightcap_New
Zud: Der Bauer und der Bergmann genehmigen sich im Speisewagen einen Absacker.
Zud: Es ist warme Milch. Sie streiten seit einer Stunde über Kühe.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Freunde fürs Leben, wir zwei.
Miner: Bis zum nächsten Bahnhof.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Sorry, kein Zutritt. Ich blockiere diese Tür und rühr mich nicht.
BrewinBarista: Tavo hatte eine üble Nacht. Er sagt's nicht, aber er braucht jemanden.
BrewinBarista: Geh erst zu ihm. Dann kriegst du deine Tür zurück.
-> END

=== Act5_Start
Zud: Willkommen auf der Sportlerstation. Es riecht nach Sportsalbe und Ehrgeiz.
Zud: Star-Pitcher, Nummer sieben. Er sagt, es geht ihm gut. Das sagen alle.
-> END

=== Level_VedezAdova_New
Athlete: Doc! Rusko, Nummer sieben. In drei Tagen ist das große Spiel. Eher zwei.
Zud: Dein Herz wirft Curveballs.
Athlete: Das ist mein Arm. Mein Herz ist eher ein Fastball.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: Das Herz ist in der Strike Zone! Ich geh zum Spiel!
Zud: Rusko, deine Schulter ist noch...
Athlete: Am Aufwärmen! Coach! Wo ist meine Tasche?
Zud_sighing: Und weg ist er. Frischling, hinterher. Einer muss ja.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: Rusko hat einen Wurf zu viel gemacht. Sie haben ihn reingetragen.
AthletePhysio_sad: Das zwickt nur. Es zwickt gewaltig.
-> END

=== Level_Injury_Passed
AthletePhysio: Okay. Okay. Vielleicht ruh ich mich aus. Ein Inning lang.
Zud: Sechs Wochen lang.
AthletePhysio: Ein sehr langes Inning.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Auswärtsspiel heute, Doc. Auswärts spielt mein Herz schlecht.
Zud: Du sollst gar nicht spielen.
AthleteAlt: Ich schau ja nur zu! Vom Mound aus.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: Gewonnen! Ich hab ganz fest zugeschaut.
Zud: Deine Schulter sieht das anders.
-> END

=== Level_ZazovezizoH_New
Zud: Rusko übt im Flur Würfe mit einer zusammengerollten Socke.
AthleteAlt: Es ist eine sehr schnelle Socke.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: Die Socke geht in Rente. Zehn Siege, keine Niederlage.
-> END

=== Level_AthleteTherapy_New
Zud: Physiotherapie. Rusko, der Eisbeutel bleibt diesmal drauf.
AthletePhysio: Der ist kalt.
Zud: Dafür ist er da.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: Ich hab den Arm gehoben! Ganz nach oben! Guck!
Zud: Wink damit nicht der Schwester.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Junger Doktor. Ich versprach Ihnen einen Tanz. Meine Hüfte ist einverstanden.
MrsHalvekTango: Er hat im Physioraum geübt. Drei Fußballer hat er erschreckt.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Fünfzig Jahre, und sie führt noch immer.
MrsHalvekTango_happy: Einer muss ja.
-> END

=== Level_AthleteFinale_New
Athlete: Das Finale, Doc. Letztes Spiel der Saison. Alle kommen.
Zud: Dein Arm ist besser. Dein Herz ist sich nicht sicher.
Athlete: Mein Herz ist sich nie sicher. Darum macht's ja Spaß.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: Strike drei! Hast du's gesehen? Das ganze Stadion hat's gesehen!
Zud_happy: Das ganze Krankenhaus hat's gehört. Der Aufzug geht übrigens wieder. Nach oben?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Doktor. Ich lege die Hantel nicht ab.
Zud: Hat keiner verlangt.
Bodybuilder: Gut. Sichern Sie mich.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: Neuer Rekord. Mein Herz hat mitgezählt.
Zud: Sie können sie jetzt ablegen.
Bodybuilder: Nein.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: Der Aufzug geht! Zum ersten Mal, seit ich hier angestellt bin.
Zud: Er fährt hoch ins Archiv. Da geht nie jemand hin. Irgendwas summt da drin.
-> END

=== Act6_ZeveveDuet_Appears
Girl: Doktor! Hier oben! Ich hab eine Freundin von der Eisbahn mitgebracht.
Ovela: Hi. Ich bin reingeskatet. Jemand rief „Nicht skaten“. Hab ich nicht gehört.
Zud: Das war ich. Viermal.
-> END

=== BitternessRecordsRoomWarning
Zud: Frischling, bevor du da hochgehst: Tavo ist noch unten auf der SVT-Station.
Zud: Es geht ihm schlecht. Er hat nach dir gefragt, und das tut er nie.
-> END

=== Level_ZeveveDuet_New
Ovela: Unsere Herzen rasen. Wir haben gerade ein Duett auf Rollschuhen getanzt.
Girl: Denno hat zugeschaut. Sein Herz rast auch, aber er steht da drüben.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: Das machen wir noch mal bei der Schulaufführung!
Ovela_happy: Ich bring Rollen für Denno mit.
Zud: Bitte bring ihm auch einen Helm mit.
-> END

=== Level_DoruvRave_New
Doruv: Ich bin der Direktor dieses Krankenhauses. Ich bin zur Routineinspektion hier.
Zud: Herr Direktor, warum kommt Musik aus dem Archiv?
Doruv: Routinemusik.
-> END

=== Level_DoruvRave_Passed
Doruv: Ihre Arbeit ist... annehmbar.
Zud_happy: Das Netteste, was er in acht Jahren gesagt hat.
Doruv: Gewöhnen Sie sich nicht daran.
-> END

=== Level_DoruvPerformance_New
Doruv: Der Vorstand wünscht eine Rede von mir. Öffentlich. Mit Mikrofon.
Doruv: Mein Herz wünscht, dass ich es lasse.
-> END

=== Level_DoruvPerformance_Passed
Doruv: Sie haben applaudiert. Ich habe keine Ahnung, was ich gesagt habe.
Zud: Sie haben elfmal „Danke“ gesagt.
Doruv: Dann war ich sehr dankbar.
-> END

=== Level_VeduzsReckoning_New
Zud: Frischling. Veduz ist zurück. Sie war nie zu Hause.
Veduz: Ich war zu Hause. Ich stand vor der Tür. Ich bin umgekehrt.
Veduz: Jedes Herz in dieser Stadt, und mein eigenes höre ich nicht.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...Da ist es. Mein eigenes Herz. Es ist leiser, als ich dachte.
{veduzStays:
    Veduz_happy: Ich bleibe. Aber ich nehme mir die Wochenenden. Beide Tage.
    Zud_happy: Ich trag's in den Dienstplan ein. Mit Kuli.
- else:
    Veduz: Ich glaube, ich muss eine Weile weg. Weit weg.
    Zud_sad: ...Schick eine Postkarte. Keine Akte.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: Im Archiv ist jemand. Er sitzt schon die ganze Nacht da und schreibt.
Jorn: Ich habe drei unfertige Bücher. Eins handelt von diesem Krankenhaus.
Jorn: Ich kriege keins fertig. Mein Herz hält nicht lange genug still.
-> END

=== Level_Blurred_Passed
Jorn: Ich habe eine Seite geschrieben. Eine ganze. Über einen Arzt, der nie heimgeht.
Zud: So jemanden kenne ich.
Jorn: Jeder kennt so jemanden.
-> END

=== Level_Montage_New
Zud: Frischling. Der Aufzug hat einen Knopf, den ich nie gesehen hab: „runter“, dann „tiefer“.
Zud: Er führt in die alte Station. Die, die sie geschlossen haben. Da unten schlägt etwas.
-> END

=== Level_Montage_Passed
Veduz: Wir sind alle hier. Jeder Einzelne. Jedes Herz, das du geheilt hast.
Zud_happy: Das waren wir. Hauptsächlich du. Ein kleines bisschen ich.
-> END

=== Level_Montage2_New
Zud: Wieder die alte Station. Tavos Musik läuft hier unten immer noch.
Zud: Sie spielt alles, was wir heute Nacht gehört haben, auf einmal.
-> END

=== Level_Montage2_Passed
Veduz_happy: Das war der letzte. Jeder Monitor im Haus schlägt im Takt.
Zud: Komm. Der Direktor will uns sehen. Er lächelt. Ich mache mir Sorgen.
-> END

=== Level_AllTogether_New
Zud: Alle sind auf dem Dach. Patienten, Personal, die Vögel, die Bohnen.
Veduz: Da unten liegt die ganze Stadt. Hör mal. Sie hält den Takt.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Gute Schicht, Frischling.
Zud_happy: Morgen, gleiche Zeit?
-> END

=== Level_ArtExercise_New
Samurai: Der Kunstraum. Man bat mich, mit dem Schwert zu malen.
Zud: Man bat dich, mit dem Pinsel zu malen.
Samurai: Ich werde versuchen, den Pinsel zu verstehen.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: Es ist ein Bild von einem Herzen. Es ist auch ein Schnitt in der Leinwand.
Zud: Sehr schön. Wir hängen es irgendwo sicher auf.
-> END

=== Level_GlimmerrunOne_New
Kiv: Lieferung für den Doktor! Ein Herzmonitor, per Express. Hier unterschreiben.
Zud: Das ist unser Monitor. Den hast du gerade von der Station geholt.
Kiv: Dann hier unterschreiben, um ihn zurückzuschicken.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: Geliefert und heil zurück! Mein Herz sprintet aber noch.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Zweite Lieferung. Das Paket tickt. Im Takt meines Herzens.
Zud: Bitte stell das Paket ab.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: Es war eine Uhr! Eine hübsche. Für die Station.
-> END

=== Level_GlimmerrunThree_New
Kiv: Letzte Lieferung heute Nacht. Eine große. Nämlich ich. Ich liefere mich ins Bett.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Zugestellt. Ich melde mich ab. Gute Nacht, Doktor!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: Guck mich nicht so an. Ich habe Pause.
Veduz: Seit zehn Minuten schon. Die längste Pause meines Lebens.
-> END

=== VeduzChair_Hard
Veduz: Die Nachtschicht. Meine alte Freundin.
Veduz_happy: Ich sitze nur hier. Sitzen ist erlaubt. Ich hab Zud gefragt.
-> END

=== Janitor_Robot
Janitor: PIEP. ICH BIN DER NEUE HAUSMEISTER. ICH BIN EIN EIMER. AUF EINEM RAD.
Janitor: DER ALTE HAUSMEISTER IST IM URLAUB. ER HINTERLIESS: „TRAU DEM EIMER NICHT.“
-> END

=== Janitor_Default
Janitor: N'Abend. Vorsicht, nass. Der Boden ist immer nass. Ich hab meinen Frieden damit.
-> END

=== Janitor_DojoTechno
Janitor: Der Schwertkämpfer hat meinen Mopp halbiert. Sehr sauber. Dann zehn Minuten Entschuldigungen.
-> END

=== Janitor_Intimate
Janitor: Die zwei Kinder haben unter jedem Kissen Zettel versteckt. Ich hab alle gelesen. Süß.
-> END

=== Janitor_DojoVirezarod
Janitor: Der alte Meister wollte wischen lernen. Er wischt in drei Tempi.
-> END

=== Janitor_Brewin
Janitor: Die Barista hat mir Kaffee dagelassen. Mir lässt nie wer Kaffee da.
-> END

=== Janitor_Boss2
Janitor: Ich hab ein Plektrum im Waschbecken gefunden. Das behalt ich.
-> END

=== Janitor_Razizu
Janitor: Doktor Veduz macht endlich Pause. Elf Jahre warte ich darauf, ihr Büro zu wischen.
-> END

=== Janitor_AthleteFinale
Janitor: Da steckt ein Baseball in der Decke. Der bleibt. Das ist jetzt Kunst.
-> END

=== Janitor_Garden
Janitor: Federn unter jedem Bett. Ich frag nicht. Ich fege nur.
-> END

=== Janitor_Heldbeats
Janitor: Ich wische auch den Zug, wissen Sie. Keiner dankt einem für einen fahrenden Boden.
-> END

=== Janitor_VedezAdova
Janitor: Der Pitcher wollte, dass ich fange. Drei hab ich gefangen. Der vierte hat mich gefangen.
-> END

=== Janitor_ZeveveDuet
Janitor: Rollschuhspuren die ganze Treppe hoch. Die Treppe HOCH. Wie?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: Doktor Veduz hat mir guten Morgen gesagt. Elf Jahre. Zum ersten Mal.
- else:
    Janitor: Ihr Büro ist leer. Ich hab trotzdem gewischt. Sonst wär's nicht richtig.
}
-> END

=== Janitor_Blurred
Janitor: Der Schreiber wollte eine Geschichte. Ich erzählte vom Mopp. Er hat geweint.
-> END

=== Janitor_Montage
Janitor: Früher wischte ich die alte Station. Da unten. Nicht hingehen. Oder doch. Bin nicht Ihr Chef.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>Ein Mopp. Der liegt schon lange hier unten.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: Er ist noch feucht. Jemand hat weitergewischt, als die Station schon zu war.
Zud: ...Ich weiß genau, wer.
-> END

=== VoidItem2
Zud: <sticky>Ein altes Band mit Krankenhausmusik. Die Aufschrift: „Nicht abspielen“.</sticky>
-> END

=== VoidItem2_Dialogue
Zud: Tavo würde das lieben. Er würde es sofort abspielen.
Zud: Ich stecke es ein. Nicht zum Abspielen. Nur zum Haben.
-> END

=== VoidItem3
Zud: <sticky>Ein Herzmonitor. Der allererste dieses Krankenhauses.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: Er ist noch an. Er schlägt noch. Niemand ist angeschlossen.
Zud: Frischling... hier unten will etwas gehört werden. Hören wir zu.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: Ach, das ist Dr. Schnurrbart. Er macht seine Runde zur selben Zeit wie wir.
Zud: Sag's nicht dem Hausmeister. Der hält die Krümel für Zugluft.
-> END

=== EasterEggPigeon
Zud: Jede Nacht klopft sie an derselben Stelle ans Glas. Als würde sie Puls fühlen.
Zud: Schön im Takt. Besser als manche unserer Patienten.
-> END

=== EasterEggBalloon
Zud: Jemandem ist der Ballon entwischt. Da unten geht es jemandem gut genug, um loszulassen.
Zud: Das glaube ich jetzt einfach. Es war eine lange Schicht.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Vor dem Schwertkämpfer eine Übungsrunde. Nur du, ich und ein gleichmäßiger Schlag.
Zud: Erst zuhören. Drück, wenn es sich richtig anfühlt.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Nicht schlecht für die erste Übung.
Zud: Jetzt an einem echten Herzen. Er wartet schon, sehr höflich.
-> END

=== Level_Tutorial_2_New
Zud: Kurze Übung vor den Kindern. Dennos Herz setzt aus, also üben wir zuerst das Aussetzen.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: Du hast den Aussetzer erwischt.
Zud: Zeveve wird begeistert sein. Denno eher nicht.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: Das Herz des alten Meisters hinkt sich selbst hinterher.
Zud: Üben wir den späten Schlag, bevor er es merkt.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Gut, du hast gewartet.
Zud: Er wird trotzdem sagen, du warst zu früh.
-> END

=== Level_Tutorial_3_New
Zud: Herr Halveks Herz tanzt jetzt.
Zud: Erst ein bisschen Übung, damit du mithalten kannst.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Leichtfüßig.
Zud: Herr Halvek würde das schicklich nennen.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Zwei Herzen, ein Rhythmus. Theoretisch.
Zud: Üben wir, beide zu hören, bevor wir zu den Halveks gehen.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: Du hast beide gehalten.
Zud: Frau Halvek wird sich freuen. Herr Halvek wird so tun, als ob nicht.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Hier oben gibt dir ein Herz einen einzigen Schlag und erwartet, dass du ihn fängst.
Zud: Das üben wir.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: Ein Schlag, ein Druck.
Zud: Tavo trinkt mehr Kaffee als das, aber es ist ein Anfang.
-> END

=== Level_Tutorial_Oneshot_New
Zud: Tavos Herz nimmt Abkürzungen.
Zud: Wir üben die kurzen, bevor es rast.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: Du hast nicht gezuckt. Gut.
Zud: Sein Herz schon.
-> END

=== Level_Tutorial_Duza_New
Zud: Eine Übung vor den beiden. Langsame Schläge, langes Warten.
Zud: Nicht einschlafen.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Ruhig wie ein Wiegenlied.
Zud: Jetzt los, bevor Tavo und Mirel noch ein trauriges Lied finden.
-> END

=== Level_Tutorial_Boss2_New
Zud: Tavos großer Abend. Eine letzte Übung vor dem Auftritt, für eure Nerven.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: Du bist bereit.
Zud: Ob Tavo bereit ist, ist eine andere Frage.
-> END
