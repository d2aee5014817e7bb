INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Au chevet de Denno, le soir où son cœur a été réparé.

=== IntimatePassed_Goodnight
Girl_happy: Tu vois ? Normal. C'est la machine qui le dit.
CorvelleNurse: Les visites sont terminées. Les visites sont terminées.
Girl: J'y vais ! Je t'ai laissé quelque chose. Sous l'oreiller.
Boy: C'est quoi ?
Girl_happy: Bonne nuit, Denno !
-> END

=== IntimatePassed_Pillow
Boy_surprised: Un cœur en papier. C'est écrit : « Guéris vite. Mais pas trop. »
Boy_happy: ...Il a encore sauté. Ça m'est égal.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Petit. Ton cœur fait beaucoup de bruit.
Boy_surprised: Pardon ! Je croyais que vous dormiez.
SamuraiBoss_angry: Je n'ai pas dormi depuis quarante ans.
SamuraiBoss: Et je ne compte pas commencer ce soir.
-> END

=== IntimatePassed_End
Boy: ...Bonne nuit, monsieur.
SamuraiBoss: Hm.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Le jardin la nuit, au retour du concert de Tavo.

=== Act3_Yard
Zud: Il a joué tout le concert. J'ai peut-être pleuré. Pour raisons médicales.
Veduz: Tant mieux. Un cœur de moins à surveiller.
Zud: Tu dis ça après chaque cœur. Tu as dormi quand, la dernière fois ?
Veduz: Jeudi. Ou un jeudi.
-> END

=== Act3_Birds
Zud_surprised: C'est... un perroquet ? Deux perroquets ?
Farmer: Pardon ! Pardon, docteurs ! Ils s'envolent devant moi quand mon cœur se dérègle.
Zud: L'interne, je crois que notre prochain patient vient de nous trouver.
Veduz: Toi, tu t'occupes des oiseaux. Moi, des formulaires.
-> END

=== Act3_Falter
Veduz_sad: ...Hm.
Veduz: Ce n'est rien. Un hoquet. Rentrez, je vous suis.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Veduz devant le distributeur, puis le train de nuit pour rentrer.

=== Act4_Machine
Veduz: Il m'a donné deux canettes. La machine sait.
Zud: Le train de nuit part dans dix minutes. Tu es dedans.
Zud: L'interne aussi. Pour s'assurer que tu descends à ton arrêt, et pas ici.
Veduz_surprised: Tu m'envoies un chaperon ?
Zud: Je t'envoie un médecin. Ce soir, la patiente, c'est toi.
Veduz: ...D'accord. Réveillez-moi au terminus.
-> END

=== Act4_Train
MrsHalvek: Votre amie est médecin ? Elle dort comme un médecin. Assise.
MrsHalvek: Je vais voir mon mari. Cinquante ans, et il ne tient toujours pas en place.
MrsHalvek_happy: Je lui tricote une écharpe à chaque voyage. Il en a trente et une.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Oh ! Oh là là.
MrsHalvek: Chaque fois que le wagon cahote, mon cœur cahote aussi.
MrsHalvek: Ne la réveillez pas, elle en a besoin. Vous vous y connaissez un peu, en médecine ?
-> END

// ---------------------------------------------------------------------------------------------------------------
// Le bureau du directeur, le soir où tous les cœurs ont retrouvé le tempo.

=== Doruv_Office
Doruv: Entrez. Ne vous asseyez pas. Ce sera bref.
Doruv: Le conseil m'a écrit. Il voudrait remplacer l'équipe de nuit par ceci.
CorvelleNurse: Bonsoir. Je suis votre infirmière. Les visites sont terminées.
Zud: Monsieur, elle dit ça à un patient tous les soirs depuis juin. Avec la même voix.
Doruv: J'en suis conscient.
-> END

=== Doruv_Letter
Doruv: J'ai répondu au conseil que ce soir, tous les cœurs de cet hôpital battent en mesure.
Doruv: On m'a demandé comment. J'ai dit : l'équipe de nuit.
Doruv_happy: Et puis j'ai fait ça.
Veduz_surprised: Vous l'avez déchirée. Monsieur, vous souriez.
Doruv: C'est un sourire de routine. Ne vous y habituez pas.
-> END

=== Doruv_Stairs
Doruv: Tout le monde est sur le toit. Patients, personnel. Quelqu'un a apporté des oiseaux.
Zud_happy: Et les haricots ?
Doruv: ...Et les haricots. Allez. En haut.
-> END

// ---------------------------------------------------------------------------------------------------------------
// L'aube sur le toit, après le départ de Veduz.

=== Rooftop_Dawn
HoodieBoy: Je monte ici quand je n'arrive pas à dormir. C'est-à-dire tout le temps.
Zud: Le soleil se lève. Je ne l'avais jamais vu de ce côté d'une garde.
HoodieBoy: T'as du courrier. C'était glissé sous la porte de la salle du personnel.
-> END

=== Rooftop_Postcard
Zud: C'est de Veduz. Il y a une photo de la mer.
Zud: « Zud. Ici, la mer fait beaucoup de bruit et elle n'a aucun sens du rythme. »
Zud: « J'apprends à l'aimer. Ne laisse pas l'interne sauter des repas. V. »
Zud_happy: ...Elle a dessiné un cœur. Un peu de travers.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: Café ! Quatre tasses. Il y en a une pour l'interne.
HoodieBoy: Au fait, cet air-là est nouveau. Je l'ai écrit cette nuit.
BrewinBarista: Pour qui ?
HoodieBoy: Pour ceux qui sont partis. Et pour ceux qui sont montés ici à la place.
-> END

=== Rooftop_Below
Zud_surprised: Attendez. Vous sentez ça ? Sous nos pieds.
HoodieBoy: C'est pas ma chanson.
Zud: Quelque chose bat. Sous les services. Tout en bas.
-> END

// ---------------------------------------------------------------------------------------------------------------
// L'aube sur le toit, le matin où Veduz est restée.

=== RooftopVeduz_Sunrise
HoodieBoy: Je monte ici quand je n'arrive pas à dormir. C'est-à-dire tout le temps.
Veduz: J'ai vu cent levers de soleil par la fenêtre du service. C'est le premier que je regarde exprès.
Zud: Au fait, on est samedi. Tu avais dit : les week-ends.
-> END

=== RooftopVeduz_Staying
Veduz: À partir de samedi prochain.
Zud: Tu as dit ça samedi dernier.
Veduz_happy: Et je suis toujours là. Nous deux, on est toujours là. C'est ça, l'idée.
Veduz: Vous aussi, l'interne. Asseyez-vous. Aucun cœur n'a besoin de nous pendant cinq minutes.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: Café ! Cinq tasses. Il y en a une pour l'interne.
HoodieBoy: Au fait, cet air-là est nouveau. Je l'ai écrit cette nuit.
BrewinBarista: Pour qui ?
HoodieBoy: Pour ceux qui sont restés. Surtout les fatigués.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Attendez. Vous sentez ça ? Sous nos pieds.
HoodieBoy: C'est pas ma chanson.
Veduz: Quelque chose bat. Sous les services. Tout en bas.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: Une valise. Vingt ans dans ce bureau, et tout tient dans une valise.
Veduz: Le stéthoscope reste ici. La mer n'a pas besoin qu'on l'écoute.
-> END

=== Airport_Door
Zud: Le taxi est en bas. Je lui ai dit d'attendre, mais le compteur tourne.
Veduz: Occupe-toi de l'interne. Et de l'équipe de nuit. Et de toi, pour une fois.
Zud: Envoie une carte postale. Avec la mer dessus.
-> END

=== Airport_Gone
Zud: ...C'est calme. Sa porte n'avait jamais été fermée.
Zud: Bon. La tournée. Les cœurs ne s'arrêtent pas parce que quelqu'un est parti.
-> END

=== Airport_Evening
Zud: Son avion doit survoler la mer, maintenant.
Zud: Équipe de nuit, alors. Comme toujours. Presque.
-> END

=== DoruvPerformance_Backstage
Doruv: Onze fiches. J'ai écrit onze fiches.
Zud: Monsieur, le conseil a demandé trois minutes.
-> END

=== DoruvPerformance_Cards
Doruv: Alors je lirai vite.
CorvelleNurse: Vos fiches sont tombées par terre. Les onze.
Doruv: ...Je les lirai dans l'ordre où elles sont.
-> END

=== DoruvPerformance_Curtain
Zud: On vous appelle, monsieur.
Doruv: Alors allons-y. Gardez le rythme pour moi.
-> END
